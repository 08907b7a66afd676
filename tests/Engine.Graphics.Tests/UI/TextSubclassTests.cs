/*
 * Checks two things about text components: a subclass may report one string while drawing another,
 * and the layout switches set on a component reach the text generator. The helper Add puts a
 * component of the requested type on a new canvas with a fixed rectangle, and the tests call
 * UpdateGeometry before they compare the built meshes.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

// What a text component derived from the engine's may change: the text it answers with, and the
// layout switches it hands the generator.
[Collection(EngineStateCollection.Name)]
public class TextSubclassTests
{
    readonly UIFixture _ui = new();

    // Keeps what the caller set and draws it in capitals.
    sealed class ShoutingText : Text
    {
        string _asSet = "";

        /// <summary>
        /// The override keeps the caller's string for reading and passes the capitals to the base,
        /// whose stored string is the one drawn. The value must not be null, as ToUpperInvariant is
        /// called on it.
        /// </summary>
        public override string text
        {
            get => _asSet;
            set { _asSet = value; base.text = value.ToUpperInvariant(); }
        }

        public string drawn => base.text;
    }

    /// <summary>
    /// Repeated calls give identical rectangles, each on its own canvas, so the vertices of two
    /// texts can be compared directly.
    /// </summary>
    T Add<T>() where T : Text, new()
    {
        Canvas canvas = _ui.Canvas("Root");
        return UIFixture.Rect("Text", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 60f)).sceneObject.AddComponent<T>();
    }

    [Fact]
    public void ASubclassAnswersWithItsTextWhileTheRewrittenFormIsDrawn()
    {
        ShoutingText shouting = Add<ShoutingText>();
        Text plain = Add<Text>();
        ((Text)shouting).text = "a b";
        plain.text = "A B";
        shouting.UpdateGeometry();
        plain.UpdateGeometry();
        // Read through the base type to show that virtual dispatch reaches the override even for
        // code that only knows Text.
        Assert.Equal("a b", ((Text)shouting).text);
        Assert.Equal("A B", shouting.drawn);
        Assert.Equal(plain.builtMesh.vertices, shouting.builtMesh.vertices);
    }

    [Fact]
    public void TheComponentsSwitchesReachTheGenerator()
    {
        Text text = Add<Text>();
        text.text = "ab<color=blue>cd</color>";
        text.UpdateGeometry();
        Assert.Equal(16, text.builtMesh.currentVertCount);
        // Without this switch only the four visible letters get quads, 16 vertices. With it the
        // markup counts too: the string has 24 characters, which makes 96.
        text.quadPerCharacter = true;
        text.alignByGeometry = true;
        text.UpdateGeometry();
        Assert.Equal(96, text.builtMesh.currentVertCount);
        TextGenerationSettings settings = text.GetGenerationSettings(Vector2.zero);
        Assert.True(settings.quadPerCharacter);
        Assert.True(settings.alignByGeometry);
    }
}
