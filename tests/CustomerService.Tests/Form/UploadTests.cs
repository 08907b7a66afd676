/*
 * Exercises the attachment picker of the problem form from the request for an upload address to
 * the stored object and the filled slot. Each test builds the form from its template, puts a
 * VornImageControl on it and drives it against the fixture's local server and native picker. Most
 * tests go through Upload, which makes one whole pick; others hand a reply straight to
 * GetOssSuccess to reach a single branch. Results are read from the slots, the toast, the server's
 * storage and the stored size limit.
 */
using Client.CustomerService;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;
using static Client.CustomerService.VornImageControl;

namespace CustomerService.Tests.Form;

/// <summary>
/// Tests in one xUnit collection run one after another. That matters because the toast text and
/// PlayerPrefs are static state that parallel tests would overwrite for each other.
/// </summary>
[Collection(FormCollection.Name)]
public sealed class UploadTests : IDisposable
{
    readonly FormFixture _rig = new();
    readonly VornImageControl _picker;

    /// <summary>
    /// The fixture is a field initializer, so it is already up when this body loads the template.
    /// The Find path has to match the template's object names letter for letter, odd spelling
    /// included.
    /// </summary>
    public UploadTests()
    {
        // A limit left by another test would change results here: with 50 stored, the file of 20
        // MB and one byte would be accepted.
        PlayerPrefs.DeleteKey(UploadSizeLimit.Key);
        var form = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(VornCSCDataManager.Instance.VornCscPath + "/" + ProblemSubmitView.TemplateName)!);
        _picker = form.transform.Find("probelmContent/problemImage")!.sceneObject.AddComponent<VornImageControl>();
    }

    public void Dispose()
    {
        PlayerPrefs.DeleteKey(UploadSizeLimit.Key);
        _rig.Dispose();
    }

    /// <summary>
    /// The parts are joined unpadded: 2024, 3, 5, 7, 8, 9 gives "202435789", and a zero part still
    /// adds one "0", as midnight shows with its three.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 7, 8, 9, "202435789")]
    [InlineData(2025, 11, 30, 23, 5, 0, "2025113023" + "50")]
    [InlineData(2026, 12, 31, 0, 0, 0, "2026123100" + "0")]
    public void TheProposedNameIsTheUtcNumbersWithoutLeadingZeros(int y, int mo, int d, int h, int mi, int s, string expected) =>
        Assert.Equal(expected, UploadFileName.Of(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc)));

    /// <summary>
    /// The url keeps its whole query, while the address is cut at the first "?", so "a.jpg?b?c"
    /// gives "a.jpg". Without a query the two are equal, and an empty text gives two empty ones
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData("\"http://h/oss/a.jpg?Signature=1&x=2\"", "http://h/oss/a.jpg?Signature=1&x=2", "http://h/oss/a.jpg")]
    [InlineData("http://h/oss/a.jpg?b?c", "http://h/oss/a.jpg?b?c", "http://h/oss/a.jpg")]
    [InlineData("http://h/oss/a.jpg", "http://h/oss/a.jpg", "http://h/oss/a.jpg")]
    [InlineData("", "", "")]
    public void ASignedAddressLosesItsQuotesAndTheFileAddressEndsBeforeTheQuery(string signed, string url, string address) =>
        Assert.Equal(new SignedUploadUrl(url, address), SignedUploadUrl.Parse(signed));

    [Fact]
    public void APictureIsUploadedWithItsSignatureAndFillsTheFirstSlot()
    {
        byte[] picture = FormFixture.Picture();
        _rig.Pick("shot.png", picture);
        Upload(KindPicture);

        AttachmentSlot slot = _picker.Slots[0];
        Assert.True(slot.isSelect);
        Assert.Equal(KindPicture, slot.type);
        Assert.False(FormFixture.Loading);
        Assert.True(_rig.Server.Storage.TryGet(slot.name, out ObjectStore.StoredObject? stored));
        Assert.Equal(picture, stored!.Bytes);
        // The content type follows the kind asked for, not the file's extension: the picked file
        // is a .png and is stored as image/jpeg.
        Assert.Equal("image/jpeg", stored.ContentType);
        Assert.Equal(_rig.Server.Storage.AddressOf(slot.name), slot.path);
        Assert.DoesNotContain("?", slot.path);
        // This is the name UploadFileName.Of gives for 2024-03-05 07:08:09 UTC. Only the start is
        // compared, so the stored name may continue after it.
        Assert.StartsWith("202435789", slot.name);
        Image preview = slot.chooseImage!;
        Assert.True(preview.sceneObject.activeSelf);
        Assert.Equal(new Rect(0f, 0f, 8f, 6f), preview.sprite!.rect);
        Assert.True(slot.deleBtn!.sceneObject.activeSelf);
        Assert.Equal(0, _rig.Received("/OssC/addVideoTimes"));
    }

    [Fact]
    public void AVideoIsSentAsMpeg4AndCounted()
    {
        _rig.Pick("clip.mp4", new byte[] { 0, 0, 0, 24, 1, 2, 3 });
        Upload(KindVideo);
        AttachmentSlot slot = _picker.Slots[0];
        Assert.Equal(KindVideo, slot.type);
        Assert.True(_rig.Server.Storage.TryGet(slot.name, out ObjectStore.StoredObject? stored));
        Assert.Equal("video/mpeg4", stored!.ContentType);
        // The video reply carries the server's size limit, which is saved as text and outlasts
        // this upload.
        Assert.Equal(CustomerSeed.VideoSizeMegabytes.ToString(), PlayerPrefs.GetString(UploadSizeLimit.Key));
        // The count is a request separate from the PUT and may still be under way when the slot is
        // filled, so it is waited for.
        _rig.Until(() => _rig.Received("/OssC/addVideoTimes") == 1, "the video count");
    }

    /// <summary>
    /// The limit is inclusive: 20 * 1048576 = 20971520 bytes pass and 20971521 are refused. A
    /// refused file must leave the storage empty, which shows that the size is checked before
    /// anything is sent.
    /// </summary>
    [Theory]
    [InlineData(20L * 1048576, true)]
    [InlineData(20L * 1048576 + 1, false)]
    public void WithoutAStoredLimitTwentyMegabytesPassAndOneByteMoreIsRefused(long size, bool accepted)
    {
        _rig.Pick("big.bin", new byte[size]);
        Upload(KindPicture);
        Assert.Equal(accepted, _picker.Slots[0].isSelect);
        Assert.False(FormFixture.Loading);
        if (!accepted) Assert.Equal("At most 20MB", FormFixture.Toast);
        Assert.Equal(accepted ? 1 : 0, _rig.Server.Storage.Names.Count);
    }

    [Fact]
    public void AStoredLimitFromAVideoReplyAppliesToPictures()
    {
        // The 30 MB file lies between the default of 20 and the stored 50, so it passes only if
        // the stored limit is applied to pictures too.
        UploadSizeLimit.Store(50);
        _rig.Pick("big.bin", new byte[30 * 1048576]);
        Upload(KindPicture);
        Assert.True(_picker.Slots[0].isSelect);
    }

    [Fact]
    public void ADamagedStoredLimitCountsAsTheDefault()
    {
        PlayerPrefs.SetString(UploadSizeLimit.Key, "lots");
        Assert.Equal(20L * 1048576, UploadSizeLimit.Bytes);
        // Twenty digits exceed even a long, so this covers overflow where "lots" covers text that
        // is no number. Both must yield the default without throwing.
        PlayerPrefs.SetString(UploadSizeLimit.Key, "99999999999999999999");
        Assert.Equal(20L * 1048576, UploadSizeLimit.Bytes);
    }

    /// <summary>
    /// Each action breaks a different step: the address request has no server, the picker answers
    /// with a path that does not exist, or the picked file has zero bytes.
    /// </summary>
    public static TheoryData<string, Action<FormFixture>, string> Faults => new()
    {
        { "URL request failed", rig => rig.Server.Dispose(), "The upload could not start, please try again" },
        { "picker failed", rig => rig.Native.mediaFile = "/nowhere/at/all.png", "No file was picked" },
        { "empty file", rig => rig.Pick("empty.png", Array.Empty<byte>()), "The file could not be read" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsToastedAndLeavesTheSlotsAsTheyWere(string what, Action<FormFixture> fault, string toast)
    {
        _rig.Pick("first.png", FormFixture.Picture());
        Upload(KindPicture);
        string firstName = _picker.Slots[0].name;
        fault(_rig);
        // The wait below ends on any toast, so an old text would end it before the fault has
        // shown.
        VornCscMsgView._showMsg = "";
        _picker.ChooseImage(KindPicture);
        _rig.Until(() => FormFixture.Toast.Length > 0 && !FormFixture.Loading, what);
        _rig.Settle();
        Assert.Equal(toast, FormFixture.Toast);
        Assert.Equal(firstName, _picker.Slots[0].name);
        Assert.All(_picker.Slots.Skip(1), s => Assert.False(s.isSelect));
        Assert.False(FormFixture.Loading);
    }

    [Fact]
    public void ARefusedReplyShowsItsMessage()
    {
        // The handler is called directly, so no request is needed. A negative Ret must stop before
        // an address is taken over, which is why url stays empty.
        _picker.GetOssSuccess(new net.diroredova.csc.bean.protocol.OssRes { Ret = -1, Message = "slow down" });
        Assert.Equal("slow down", FormFixture.Toast);
        Assert.Equal("", _picker.url);
    }

    [Fact]
    public void ARefusedPutIsToastedUnderItsErrorKeyAndTheSignedAddressIsNotLogged()
    {
        _rig.Pick("shot.png", FormFixture.Picture());
        // Calling GetOssSuccess directly bypasses ChooseImage, which is given the kind, so the
        // kind is set by hand.
        _picker.nowSelectType = KindPicture;
        VornCscMsgView._showMsg = "";
        // The address points at the local storage but carries a signature that it refuses, so the
        // failure comes from the PUT and not from the address request.
        _picker.GetOssSuccess(new net.diroredova.csc.bean.protocol.OssRes { Url = _rig.Server.Storage.AddressOf("x.jpg") + "?Signature=00", ObjectName = "x.jpg" });
        _rig.Until(() => FormFixture.Toast.Length > 0, "the refused PUT");
        Assert.StartsWith("VORN_CSC_ADDADVICE_UP_FILE_FAIL:", FormFixture.Toast);
        Assert.False(_picker.Slots[0].isSelect);
        Assert.False(FormFixture.Loading);
        Assert.DoesNotContain(_rig.Log.Entries, e => e.Message.Contains("Signature", StringComparison.Ordinal));
        Assert.Empty(_rig.Server.Storage.Names);
    }

    [Fact]
    public void NoVideoLeftStoresTheSizeButOpensNoPicker()
    {
        _picker.nowSelectType = KindVideo;
        // The size is stored even though no video is left, so a reply with VideoTimes 0 still
        // updates the limit for later picks.
        _picker.GetOssSuccess(new net.diroredova.csc.bean.protocol.OssRes { Url = "http://h/a?s", ObjectName = "a", VideoTimes = 0, VideoSize = 7 });
        Assert.Equal("No more videos can be uploaded today", FormFixture.Toast);
        Assert.Equal("7", PlayerPrefs.GetString(UploadSizeLimit.Key));
        _rig.Settle();
        Assert.False(_picker.Slots[0].isSelect);
    }

    [Fact]
    public void DeletingAMiddleSlotRefillsItFirstAndTheListKeepsSlotOrder()
    {
        for (int i = 0; i < 3; i++)
        {
            _rig.Pick("p" + i + ".png", FormFixture.Picture());
            Upload(KindPicture);
        }
        string third = _picker.Slots[2].name;
        // Button names count from 1 and slots from 0, so button 2 empties Slots[1].
        _picker.DeleteImageBtn2ClickHandler();
        Assert.False(_picker.Slots[1].isSelect);
        Assert.False(_picker.Slots[1].chooseImage!.sceneObject.activeSelf);
        var listed = _picker.FetcthImageList();
        Assert.Equal(new[] { _picker.Slots[0].name, third }, listed.Select(a => a.Name));
        Assert.All(listed, a => Assert.Equal(a.Name, a.Desc));
        _rig.Pick("again.png", FormFixture.Picture());
        Upload(KindPicture);
        // The new picture goes to the first empty slot. Slots[2] is still filled, so appending
        // after the last one would have filled Slots[3] instead.
        Assert.True(_picker.Slots[1].isSelect);
        Assert.False(_picker.Slots[3].isSelect);
    }

    [Fact]
    public void TheVideoButtonWithFourFilledSlotsAsksForADeletionAndSendsNothing()
    {
        // Filling the slots directly, without a preview, avoids any upload, so the count of
        // address requests below must be exactly zero.
        for (int i = 0; i < SlotCount; i++) _picker.Slots[i].Fill("http://h/" + i, "n" + i, KindPicture, null);
        _picker.ShowChooseMoview();
        Assert.Equal("Four attachments already: delete one first", FormFixture.Toast);
        _rig.Settle();
        Assert.Equal(0, _rig.Received("/OssC/getUrl"));
    }

    // One whole pick: the URL request, the native picker's answer, the read and the PUT.
    void Upload(int kind)
    {
        // Success is seen as a rise in the number of filled slots, so the count is taken before
        // the pick. A refusal fills none and ends the wait by its toast instead, which is why the
        // toast is cleared first. Callers choose the file with _rig.Pick beforehand and need a
        // free slot to see a success.
        int filled = _picker.Slots.Count(s => s.isSelect);
        VornCscMsgView._showMsg = "";
        _picker.ChooseImage(kind);
        _rig.Until(() => _picker.Slots.Count(s => s.isSelect) > filled || FormFixture.Toast.Length > 0, "the upload");
        _rig.Settle();
    }
}
