/*
 * Prepares customer service and the stored music switch during the boot. Start calls
 * InitCustomService and then InitMusicSetting behind a process-wide flag, so a reloaded start
 * scene does not repeat them. It sets the language before that, which matters because the lists
 * handed to customer service are read from the language texts.
 */
using System.Globalization;
using Client.CustomerService;
using Client.Foundation;
using Client.Sdk;
using Client.Services;

namespace Client.Boot;

public sealed partial class AppDelegate
{
    static void InitCustomService()
    {
        VornCSCMain.InitCustomer();
        VornCSCManagerWrap.Instance.SetCustomerServiceUrl(AppConfig.Instance.customerServiceServer);
        InitCustomServiceData();
    }

    static void InitCustomServiceData()
    {
        LanguageService texts = LanguageService.Instance;
        var games = new List<string>();
        // Keys are numbered from 1, here "Common/GamePlayName/1" to "Common/GamePlayName/10"; the
        // list keeps that order, with one entry per number.
        for (int i = 1; i <= 10; i++) games.Add(texts.GetStringByKey("Common/GamePlayName/" + i.ToString(CultureInfo.InvariantCulture), ""));
        var activities = new List<string>();
        for (int i = 1; i <= 9; i++) activities.Add(texts.GetStringByKey("Common/ActivityName/" + i.ToString(CultureInfo.InvariantCulture), ""));
        var problems = new List<string>();
        for (int i = 1; i <= 5; i++) problems.Add(texts.GetStringByKey("UILogin/CustomService/CheckErroTips" + i.ToString(CultureInfo.InvariantCulture), ""));
        VornCSCManagerWrap centre = VornCSCManagerWrap.Instance;
        centre.LoadGameInfo(games);
        centre.LoadActiveInfo(activities);
        centre.LoadErrorInfo(problems);
        // Channel "a" with sub-code "b" gives "a_b"; an unset part joins as empty text, leaving
        // "_" alone when both are unset.
        centre.UpdateSetting(new Dictionary<string, string> { ["channel"] = AppConfig.Instance.channel + "_" + AppConfig.Instance.channelInfo });
    }

    /// <summary>Mirrors the settings file's music switch into the native stored value.</summary>
    static void InitMusicSetting()
    {
        string on = GameSettingDataManager.Instance.GetSettingData().musicOn.ToString(CultureInfo.InvariantCulture);
        // Writes only when the stored text differs, so an unchanged setting costs a read alone.
        if (VornSDKBaseFunction.PrefsGetString(GameSettingDataManager.MUSIC_ON_KEY) != on)
            VornSDKBaseFunction.PrefsSetString(GameSettingDataManager.MUSIC_ON_KEY, on);
    }
}
