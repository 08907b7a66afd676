using System.Globalization;

namespace Client.App;

/// <summary>The desktop client's command line.</summary>
internal sealed class AppOptions
{
    public const string Usage = "usage: Client.App [--headless] [--timeline] [--logos] [--city] [--globe] [--match [FILE]] [--dev-tools] [--ar] [--ui-effects] [--sdk-ui] [--widgets [popups]] [--csc-dialogs KIND] [--csc-centre] [--csc-language LANG] [--csc-portrait] [--csc-guest] [--csc-open-request TYPE] [--csc-tab records|chat] [--csc-thread] [--smoke] [--server-fault NAME] [--screenshot-scene SCENE] [--frames N] [--screenshot FILE] [--screenshot-frame K] [--width W] [--height H] [--data-dir DIR]";

    public bool headless { get; private set; }
    /// <summary>Shows the timeline development view instead of the engine's smoke scene.</summary>
    public bool timeline { get; private set; }
    /// <summary>Shows the team-logo development view.</summary>
    public bool logos { get; private set; }
    /// <summary>Shows the home city's development view, at its own frame rate.</summary>
    public bool city { get; private set; }
    /// <summary>Shows the globe: its dots, two trip lines and the satellite flight.</summary>
    public bool globe { get; private set; }
    /// <summary>Plays a round in the match view (the sample round unless <see cref="matchFile"/> names one).</summary>
    public bool match { get; private set; }
    public string? matchFile { get; private set; }
    /// <summary>Adds the match view's development tools.</summary>
    public bool devTools { get; private set; }
    /// <summary>Shows the match in AR viewing on the scripted AR engine.</summary>
    public bool ar { get; private set; }
    /// <summary>Adds the UI and screen effects over the match view.</summary>
    public bool uiEffects { get; private set; }

    /// <summary>Shows the SDK UI development view: a sample module opened by name with its view from a bundle.</summary>
    public bool sdkUi { get; private set; }

    /// <summary>Shows the widget gallery; with "popups" after it, two popups stand stacked over it.</summary>
    public bool widgets { get; private set; }
    public bool widgetPopups { get; private set; }

    /// <summary>Shows one of the customer-service centre's dialogs by kind (a choice kind, "toast" or "loading").</summary>
    public string? cscDialogs { get; private set; }

    /// <summary>Shows the customer-service centre as the start-up code and the game open it.</summary>
    public bool cscCentre { get; private set; }
    public bool cscPortrait { get; private set; }
    public bool cscGuest { get; private set; }
    public string? cscOpenRequest { get; private set; }
    /// <summary>The centre's tab selected by a tap once it is open ("records" or "chat").</summary>
    public string? cscTab { get; private set; }
    /// <summary>Opens the records' first ticket by a tap on its row.</summary>
    public bool cscThread { get; private set; }

    /// <summary>The centre's language in its dialogs and centre views.</summary>
    public string cscLanguage { get; private set; } = "EN";

    /// <summary>The frames per second of the view asked for.</summary>
    public int frameRate => city ? CityView.FrameRate : 60;
    /// <summary>Shows the engine's smoke scene instead of booting the client.</summary>
    public bool smoke { get; private set; }
    /// <summary>A fault of the version server's stand-in, by name.</summary>
    public string? serverFault { get; private set; }
    /// <summary>Shoots the screen 30 frames after this scene activates.</summary>
    public string? screenshotScene { get; private set; }
    /// <summary>Whether the client boots from its start scene: no development view was asked for.</summary>
    public bool boot => !smoke && !timeline && !logos && !city && !globe && !match && !widgets && !sdkUi && cscDialogs == null && !cscCentre;
    public int frames { get; private set; }
    public string? screenshot { get; private set; }
    public int screenshotFrame { get; private set; }
    public int width { get; private set; } = 1280;
    public int height { get; private set; } = 720;
    public string? error { get; private set; }

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Length && o.error == null; i++)
        {
            switch (args[i])
            {
                case "--headless": o.headless = true; break;
                case "--timeline": o.timeline = true; break;
                case "--logos": o.logos = true; break;
                case "--city": o.city = true; break;
                case "--globe": o.globe = true; break;
                case "--dev-tools": o.devTools = true; break;
                case "--ar": o.ar = true; break;
                case "--ui-effects": o.uiEffects = true; break;
                case "--match":
                    // The round file is optional: the next argument names one unless it is another option.
                    o.match = true;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.matchFile = args[++i];
                    break;
                case "--sdk-ui": o.sdkUi = true; break;
                case "--widgets":
                    o.widgets = true;
                    if (i + 1 < args.Length && args[i + 1] == "popups") { o.widgetPopups = true; i++; }
                    break;
                case "--csc-dialogs":
                    if (i + 1 >= args.Length) o.error = "--csc-dialogs needs a kind (" + string.Join(", ", CscDialogsView.Kinds) + ")";
                    else o.cscDialogs = args[++i];
                    break;
                case "--csc-centre": o.cscCentre = true; break;
                case "--csc-portrait": o.cscPortrait = true; break;
                case "--csc-guest": o.cscGuest = true; break;
                case "--csc-open-request":
                    if (i + 1 >= args.Length) o.error = "--csc-open-request needs a form type";
                    else o.cscOpenRequest = args[++i];
                    break;
                case "--csc-tab":
                    if (i + 1 >= args.Length) o.error = "--csc-tab needs a tab (" + string.Join(", ", CscCentreView.Tabs) + ")";
                    else o.cscTab = args[++i];
                    break;
                case "--csc-thread": o.cscThread = true; break;
                case "--csc-language":
                    if (i + 1 >= args.Length) o.error = "--csc-language needs a language (" + string.Join(", ", CscDialogsView.Languages) + ")";
                    else o.cscLanguage = args[++i];
                    break;
                case "--smoke": o.smoke = true; break;
                case "--server-fault":
                    if (i + 1 >= args.Length) o.error = "--server-fault needs a name";
                    else o.serverFault = args[++i];
                    break;
                case "--screenshot-scene":
                    if (i + 1 >= args.Length) o.error = "--screenshot-scene needs a scene name";
                    else o.screenshotScene = args[++i];
                    break;
                case "--frames": o.frames = o.Number(args, ref i, 1); break;
                case "--screenshot-frame": o.screenshotFrame = o.Number(args, ref i, 1); break;
                case "--width": o.width = o.Number(args, ref i, 64); break;
                case "--height": o.height = o.Number(args, ref i, 64); break;
                case "--screenshot":
                    if (i + 1 >= args.Length) o.error = "--screenshot needs a file name";
                    else o.screenshot = args[++i];
                    break;
                case "--data-dir":
                    // The engine reads the folder from the command line itself.
                    if (i + 1 >= args.Length) o.error = "--data-dir needs a folder";
                    else i++;
                    break;
                default: o.error = $"unknown argument '{args[i]}'"; break;
            }
        }
        if (o.error == null && o.serverFault != null && Array.IndexOf(Tools.LocalServers.VersionServerContent.Faults, o.serverFault) < 0)
            o.error = $"--server-fault: unknown fault '{o.serverFault}' (known: {string.Join(", ", Tools.LocalServers.VersionServerContent.Faults)})";
        if (o.error == null && o.screenshotScene != null && o.screenshot == null) o.error = "--screenshot-scene needs --screenshot FILE";
        if (o.error == null && o.matchFile != null && !File.Exists(o.matchFile)) o.error = $"--match: no round file '{o.matchFile}'";
        if (o.error == null && o.uiEffects && !o.match) o.error = "--ui-effects needs --match";
        if (o.error == null && o.devTools && !o.match) o.error = "--dev-tools needs --match";
        if (o.error == null && o.ar && !o.match) o.error = "--ar needs --match";
        if (o.error == null && o.cscDialogs != null && Array.IndexOf(CscDialogsView.Kinds, o.cscDialogs) < 0)
            o.error = $"--csc-dialogs: unknown kind '{o.cscDialogs}' (known: {string.Join(", ", CscDialogsView.Kinds)})";
        if (o.error == null) o.error = o.CentreTabError();
        string[] languages = o.cscCentre ? CscCentreView.Languages : CscDialogsView.Languages;
        if (o.error == null && Array.IndexOf(languages, o.cscLanguage) < 0)
            o.error = $"--csc-language: unknown language '{o.cscLanguage}' (known: {string.Join(", ", languages)})";
        if (o.error == null && o.screenshot != null && o.frames == 0) o.frames = Math.Max(o.screenshotFrame, 60);
        return o;
    }

    // A tab is tapped in the open centre's shell: the chat tab only the VIP sees, and a ticket opens from the records.
    string? CentreTabError()
    {
        if (cscTab != null && !CscCentreView.Tabs.Contains(cscTab))
            return $"--csc-tab: unknown tab '{cscTab}' (known: {string.Join(", ", CscCentreView.Tabs)})";
        if (cscTab != null && !cscCentre) return "--csc-tab needs --csc-centre";
        if (cscTab != null && cscOpenRequest != null) return "--csc-tab and --csc-open-request cannot go together: the request opens the ticket form instead of the tabs";
        if (cscTab == "chat" && cscGuest) return "--csc-tab chat needs the VIP player: leave out --csc-guest";
        if (cscThread && cscTab != "records") return "--csc-thread needs --csc-tab records";
        return null;
    }

    int Number(string[] args, ref int i, int minimum)
    {
        string name = args[i];
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < minimum)
        {
            error = $"{name} needs a whole number of at least {minimum}";
            return 0;
        }
        i++;
        return value;
    }
}
