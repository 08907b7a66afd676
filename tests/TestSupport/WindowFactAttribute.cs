using Engine.Raylib;
using Xunit;

namespace TestSupport;

/// <summary>A test that needs a real window: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!RaylibWindowHost.DisplayAvailable) Skip = "No display (DISPLAY is unset): run under xvfb-run, as ./test.sh does.";
    }
}
