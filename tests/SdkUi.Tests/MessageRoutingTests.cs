/*
 * Exercises how a VornSDKModuleBase passes messages to itself, its controllers and its models, and
 * how it registers and removes those receivers. The nested types write a tag and the message name
 * into the shared _heard list, so a test compares one list to see both who was reached and in
 * which order. Controllers get that list per instance, while the models reach it through static
 * fields that a test must set before sending. The remaining tests cover the message's constructors
 * and text form.
 */
using Client.Sdk;
using Type = Client.Sdk.VornSDKMessage.MessageReciverType;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class MessageRoutingTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly List<string> _heard = new();

    public void Dispose() => _engine.Dispose();

    sealed class RecordingModule : VornSDKModuleBase
    {
        public List<string>? heard;
        public override void OnMessage(VornSDKMessage message) => heard!.Add("module:" + message.Name);
    }

    sealed class Listener : VornSDKController
    {
        public string name = "";
        public List<string>? heard;
        /// <summary>
        /// Runs inside the delivery, after the message is recorded, so a test can change the
        /// registrations while the module is still going through its controllers.
        /// </summary>
        public Action<VornSDKMessage>? react;

        public override void OnMessage(VornSDKMessage message)
        {
            heard!.Add(name + ":" + message.Name);
            react?.Invoke(message);
        }
    }

    sealed class ModelA : VornSDKModel
    {
        /// <summary>
        /// Static because RegisterModel&lt;ModelA&gt;() creates the model itself, leaving the test
        /// no instance to hand a list to. It outlives a test, so a test that checks model messages
        /// must assign its own list first.
        /// </summary>
        public static List<string>? Heard;
        public override void OnMessage(VornSDKMessage message) => Heard?.Add("model:" + message.Name);
    }

    sealed class ModelB : VornSDKModel { }

    abstract class Numbered : VornSDKModel
    {
        public static List<string>? Heard;
        /// <summary>
        /// Records the runtime type's name, so the lower-case names of the subclasses are part of
        /// the expected text: "m2:M" comes from class m2.
        /// </summary>
        public override void OnMessage(VornSDKMessage message) => Heard?.Add(GetType().Name + ":" + message.Name);
    }

    sealed class m1 : Numbered { }
    sealed class m2 : Numbered { }
    sealed class m3 : Numbered { }
    sealed class m4 : Numbered { }

    RecordingModule Module() => new() { heard = _heard };

    Listener Controller(string name) => new() { name = name, heard = _heard };

    /// <summary>
    /// DEFAULT goes to the module first, then to the controllers in registration order, then to the
    /// models. VIEW and the undefined value 7 reach no receiver here and raise no error.
    /// </summary>
    public static TheoryData<Type, string[]> Routes => new()
    {
        { Type.DEFAULT, new[] { "module:M", "c1:M", "c2:M", "model:M" } },
        { Type.CONTROLLER, new[] { "c1:M", "c2:M" } },
        { Type.MODEL, new[] { "model:M" } },
        { Type.VIEW, Array.Empty<string>() },
        { (Type)7, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void AMessageReachesTheReceiversOfItsType(Type type, string[] expected)
    {
        ModelA.Heard = _heard;
        RecordingModule module = Module();
        module.RegisterController(Controller("c1"));
        module.RegisterController(Controller("c2"));
        module.RegisterModel<ModelA>();

        module.SendMessage(new VornSDKMessage("M", null, type));

        Assert.Equal(expected, _heard);
    }

    [Fact]
    public void ControllersRemovedOrAddedDuringADeliveryAreSkippedOrWaitForTheNextMessage()
    {
        RecordingModule module = Module();
        Listener second = Controller("second");
        Listener late = Controller("late");
        Listener first = Controller("first");
        // While "first" handles message A, it removes "second", whose turn is still to come, and
        // adds "late". The removed one must not hear A, and the added one must wait for B.
        first.react = _ =>
        {
            module.UnregisterController(second);
            module.RegisterController(late);
        };
        module.RegisterController(first);
        module.RegisterController(second);

        module.SendControllerMessage(new VornSDKMessage("A", null, Type.CONTROLLER));
        // Cleared so that the second delivery leaves the registrations as the first one made them.
        first.react = null;
        // Sent through the view method but typed CONTROLLER, and it still reaches the controllers:
        // the message's type decides the receivers.
        module.SendViewMessage(new VornSDKMessage("B", null, Type.CONTROLLER));

        Assert.Equal(new[] { "first:A", "first:B", "late:B" }, _heard);
        Assert.Null(second.Container);
    }

    [Fact]
    public void AControllerIsKeptOnceAndUnregisteringClearsItsContainerEvenWhenNeverRegistered()
    {
        RecordingModule module = Module();
        Listener c = Controller("c");
        module.RegisterController(c);
        module.RegisterController(c);
        module.SendMessage(new VornSDKMessage("M", null, Type.CONTROLLER));
        Assert.Equal(new[] { "c:M" }, _heard);

        Listener stranger = Controller("s");
        // Set by hand, without registering, to show that unregistering clears the container even
        // for a controller the module does not hold, and leaves c's container alone.
        stranger.Container = module;
        module.UnregisterController(stranger);
        Assert.Null(stranger.Container);
        Assert.Same(module, c.Container);
    }

    [Fact]
    public void ModelsAreOnePerTypeAndMissingOrRepeatedOnesRaiseTheirErrors()
    {
        RecordingModule module = Module();
        var kept = new ModelB();
        module.RegisterModel(kept);
        // Registering a second instance of a held type is ignored without an error, and the first
        // stays. The generic form, which creates the model, throws "Model Registered" in the same
        // situation.
        module.RegisterModel(new ModelB());
        Assert.Same(kept, module.GetData<ModelB>());
        Assert.Equal("Model Registered", Assert.ThrowsAny<Exception>(() => module.RegisterModel<ModelB>()).Message);
        Assert.Equal("No this Type data", Assert.ThrowsAny<Exception>(() => module.GetData<ModelA>()).Message);
        var controller = Controller("c");
        module.RegisterController(controller);
        // The controller holds no models of its own; it gets this one through the module it is
        // registered with.
        Assert.Same(kept, controller.GetData<ModelB>());

        module.UnregisterModel(kept);
        Assert.Equal("No this Type data", Assert.ThrowsAny<Exception>(() => module.GetData<ModelB>()).Message);
    }

    /// <summary>
    /// The engine is not stepped in this test, so both delays must clear the controllers and models
    /// before Remove returns.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void RemoveDestroysEveryControllerAndModelAndEmptiesBoth(float delay)
    {
        RecordingModule module = Module();
        // Removing while nothing is registered must pass without error.
        module.Remove(delay);
        Listener c = Controller("c");
        module.RegisterController(c);
        module.RegisterModel<ModelB>();

        module.Remove(delay);

        Assert.Null(c.Container);
        // The module still hears the message itself after Remove, but the controller no longer
        // does.
        module.SendMessage(new VornSDKMessage("M"));
        Assert.Equal(new[] { "module:M" }, _heard);
        Assert.Equal("No this Type data", Assert.ThrowsAny<Exception>(() => module.GetData<ModelB>()).Message);
    }

    /// <summary>
    /// A null body is written as the word null, and Params are left out of the text, as the third
    /// case shows.
    /// </summary>
    public static TheoryData<VornSDKMessage, string> TextForms => new()
    {
        { new VornSDKMessage("MODULE_BACK"), "Notification Name: MODULE_BACK\nBody:null\nType:DEFAULT" },
        { new VornSDKMessage("OPEN", 42, Type.CONTROLLER), "Notification Name: OPEN\nBody:42\nType:CONTROLLER" },
        { new VornSDKMessage("P", Type.MODEL, new object[] { 1 }), "Notification Name: P\nBody:null\nType:MODEL" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void TheTextFormNamesTheMessageItsBodyAndItsType(VornSDKMessage message, string expected) => Assert.Equal(expected, message.ToString());

    [Fact]
    public void ConstructorsSetNameBodyTypeAndParams()
    {
        var withParams = new VornSDKMessage("P", Type.MODEL, new object[] { 1, "two" });
        Assert.Equal(("P", (object?)null, Type.MODEL), (withParams.Name, withParams.Body, withParams.Type));
        Assert.Equal(new object[] { 1, "two" }, withParams.Params);
        var plain = new VornSDKMessage("N", "b");
        Assert.Equal(("b", Type.DEFAULT, (object[]?)null), (plain.Body, plain.Type, plain.Params));
    }
    [Theory]
    [InlineData(Type.CONTROLLER)]
    [InlineData(Type.MODEL)]
    public void AfterARemovalReceiversHearInRegistrationOrder(Type type)
    {
        Numbered.Heard = _heard;
        RecordingModule module = Module();
        if (type == Type.CONTROLLER)
        {
            Listener c1 = Controller("c1");
            module.RegisterController(c1);
            module.RegisterController(Controller("c2"));
            module.RegisterController(Controller("c3"));
            // Removing the first of three and then adding a fourth is the telling case. A
            // Dictionary reuses the freed slot, so enumerating one would give 4, 2, 3, whereas the
            // module must deliver 2, 3, 4.
            module.UnregisterController(c1);
            module.RegisterController(Controller("c4"));
        }
        else
        {
            var first = new m1();
            module.RegisterModel(first);
            module.RegisterModel<m2>();
            module.RegisterModel<m3>();
            module.UnregisterModel(first);
            module.RegisterModel<m4>();
        }
        module.SendMessage(new VornSDKMessage("M", null, type));
        string prefix = type == Type.CONTROLLER ? "c" : "m";
        Assert.Equal(new[] { prefix + "2:M", prefix + "3:M", prefix + "4:M" }, _heard);
    }
}
