using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Shows an integer as a row of digit pictures from a sprite atlas ("Number_1_0".."Number_1_9" of
/// "UI/Common/Numbers" unless set), copies of the child "numberTemp" laid out by the child "Grid".
/// A negative number shows its magnitude.
/// </summary>
public class CustomFont : Behaviour
{
    public string NUMBER_ALTAS_PATH = "UI/Common/Numbers";
    public string NUMBER_NAME = "Number_1_";
    const int _MAX_DIGIT = 10;
    SceneObject? _numberTemp;
    Transform? _grid;
    List<Image> _numberList = new();

    /// <summary>The digit images shown, in order.</summary>
    public IReadOnlyList<Image> Digits => _numberList;

    public void SetNumber(int number)
    {
        Clear();
        Span<int> digits = stackalloc int[_MAX_DIGIT];
        int count = SplitDigits(number, digits);
        for (int k = 0; k < count; k++) CreateDigit(digits[k]);
    }

    public void SetNumber(int number, string numberAltas, string numberName)
    {
        NUMBER_ALTAS_PATH = numberAltas;
        NUMBER_NAME = numberName;
        SetNumber(number);
    }

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(NUMBER_ALTAS_PATH)) NUMBER_ALTAS_PATH = "UI/Common/Numbers";
        if (string.IsNullOrEmpty(NUMBER_NAME)) NUMBER_NAME = "Number_1_";
        _numberTemp = transform.Find("numberTemp")?.sceneObject;
        _grid = transform.Find("Grid");
        _numberList = new List<Image>();
    }

    /// <summary>Decimal digits of the magnitude, most significant first, at most ten (one 0 for 0).</summary>
    static int SplitDigits(int number, Span<int> digits)
    {
        long value = Math.Abs((long)number);
        int count = 0;
        Span<int> reversed = stackalloc int[_MAX_DIGIT];
        do
        {
            reversed[count++] = (int)(value % 10);
            value /= 10;
        }
        while (value > 0 && count < _MAX_DIGIT);
        for (int k = 0; k < count; k++) digits[k] = reversed[count - 1 - k];
        return count;
    }

    void Clear()
    {
        foreach (Image image in _numberList)
            if (image.IsAlive()) Destroy(image.sceneObject);
        _numberList.Clear();
    }

    void CreateDigit(int digit)
    {
        if (_numberTemp == null || _grid == null) return;
        SceneObject copy = Instantiate(_numberTemp);
        copy.SetActive(true);
        copy.transform.SetParent(_grid, false);
        Image image = copy.GetComponent<Image>() ?? copy.AddComponent<Image>();
        _numberList.Add(image);
        LoadDigit(image, NUMBER_ALTAS_PATH, NUMBER_NAME + digit).Coroutine();
    }

    static async GTask LoadDigit(Image image, string atlas, string sprite)
    {
        try
        {
            Sprite? loaded = (await VornResources.LoadAtlasSpriteAsync(atlas, sprite, null, ResReleaseType.AutoRelease)).result;
            if (image.IsAlive()) image.sprite = loaded;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
