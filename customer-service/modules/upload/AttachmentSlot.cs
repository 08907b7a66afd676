using Engine.UI;

namespace Client.CustomerService;

/// <summary>One of the picker's four attachment slots: the uploaded file's address, its object name and kind, and its three objects.</summary>
public sealed class AttachmentSlot
{
    public string path = "";
    public string name = "";
    public int type;
    public bool isSelect;

    public Button? imageBtn;
    public Image? chooseImage;
    public Button? deleBtn;

    public void Fill(string address, string objectName, int kind, Sprite? preview)
    {
        isSelect = true;
        path = address;
        name = objectName;
        type = kind;
        if (chooseImage != null)
        {
            chooseImage.sprite = preview;
            chooseImage.sceneObject.SetActive(true);
        }
        deleBtn?.sceneObject.SetActive(true);
    }

    /// <summary>Empty again; the kind keeps its last value, which an empty slot never shows.</summary>
    public void Empty()
    {
        isSelect = false;
        path = "";
        name = "";
        chooseImage?.sceneObject.SetActive(false);
        deleBtn?.sceneObject.SetActive(false);
    }
}
