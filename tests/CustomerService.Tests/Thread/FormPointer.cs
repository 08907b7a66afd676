using CustomerService.Tests.Form;
using Engine;

namespace CustomerService.Tests.TicketThread;

/// <summary>The pointer and the keyboard on the form fixture's screen: taps and the wheel on an object's centre, typed text, the last view of a kind.</summary>
public static class FormPointer
{
    public static void Tap(this FormFixture form, Transform target)
    {
        Input.State.SetMousePosition(new Vector2(target.position.x, target.position.y));
        form.Step();
        Input.State.SetMouseButton(0, true);
        form.Step();
        Input.State.SetMouseButton(0, false);
        form.Step();
    }

    /// <summary>One notch of the wheel over <paramref name="target"/>'s centre; negative moves a list's content up, towards its later rows.</summary>
    public static void Wheel(this FormFixture form, Transform target, float notch = -1f)
    {
        Input.State.SetMousePosition(new Vector2(target.position.x, target.position.y));
        Input.State.SetScroll(notch);
        form.Step();
        Input.State.SetScroll(0f);
        form.Step();
    }

    public static void Type(this FormFixture form, string text)
    {
        foreach (char c in text) Input.State.AddTypedCharacter(c);
        form.Step();
    }

    /// <summary>The last component of the kind under the centre's canvas, the open page's when pages stack.</summary>
    public static T? Find<T>(this FormFixture form) where T : Component => form.Canvas.GetComponentsInChildren<T>(true).LastOrDefault();
}
