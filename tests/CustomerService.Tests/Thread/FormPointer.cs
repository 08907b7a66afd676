using CustomerService.Tests.Form;
using Engine;

namespace CustomerService.Tests.TicketThread;

/// <summary>The pointer and the keyboard on the form fixture's screen: taps and the wheel on an object's centre, the last view of a kind.</summary>
public static class FormPointer
{
    public static void Tap(this FormFixture form, Transform target) => form.Click(new Vector2(target.position.x, target.position.y));

    /// <summary>One notch of the wheel over <paramref name="target"/>'s centre; negative moves a list's content up, towards its later rows.</summary>
    public static void Wheel(this FormFixture form, Transform target, float notch = -1f)
    {
        Input.State.SetMousePosition(new Vector2(target.position.x, target.position.y));
        Input.State.SetScroll(notch);
        form.Step();
        Input.State.SetScroll(0f);
        form.Step();
    }

    /// <summary>The last component of the kind under the centre's canvas, the open page's when pages stack.</summary>
    public static T? Find<T>(this FormFixture form) where T : Component => form.Canvas.GetComponentsInChildren<T>(true).LastOrDefault();
}
