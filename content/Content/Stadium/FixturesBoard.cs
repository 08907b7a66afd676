using Client.Content.Match;
using Client.Effects.Stadium;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The number board over the far stand, facing the court: two digit quads on a ten-colour digit atlas
/// (five columns, two rows, one solid colour a digit), the decimal point and the basket effect frame.
/// </summary>
public static class FixturesBoard
{
    public const string Name = "NumberBoard";
    const int Cell = 8;

    /// <summary>The colour of each digit's cell, by digit.</summary>
    public static readonly Color32[] DigitColours =
    [
        new(150, 220, 255, 255), new(230, 40, 40, 255), new(240, 140, 20, 255), new(240, 230, 30, 255), new(60, 200, 60, 255),
        new(30, 200, 200, 255), new(40, 80, 230, 255), new(150, 60, 220, 255), new(240, 90, 200, 255), new(120, 70, 30, 255),
    ];

    public static readonly Vector3 Position = new(StadiumMeshes.FirstStripX + 4.5f, 6.2f, 0f);

    /// <summary>The atlas: digits 1 to 5 on the lower row left to right, 6 to 9 and 0 on the upper.</summary>
    public static Texture2D DigitAtlas()
    {
        var tex = new Texture2D(5 * Cell, 2 * Cell) { name = "DigitAtlas", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
        for (int digit = 0; digit < 10; digit++)
        {
            int index = digit == 0 ? 9 : digit - 1;
            int column = index % 5, row = index / 5;
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++) tex.SetPixel(column * Cell + x, row * Cell + y, DigitColours[digit]);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Builds the board under <paramref name="stadium"/>, showing 0.</summary>
    public static StadiumStandNumCountroller Build(Transform stadium)
    {
        var board = new SceneObject(Name);
        board.SetActive(false);
        board.transform.SetParent(stadium, false);
        board.transform.localPosition = Position;
        // Quads face -z; turned, they face the camera's side.
        board.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        Texture2D atlas = DigitAtlas();
        Material digits = FixturesRig.Material(LightsShaders.NumberBoard, atlas);
        digits.mainTextureScale = new Vector2(0.2f, 0.5f);
        Part(board, "Panel", new Vector3(0f, 0f, 0.05f), new Vector3(3f, 2.2f, 1f), Plain(new Color32(25, 25, 30, 255)));
        Part(board, StadiumStandNumCountroller.FirstDigitChild, new Vector3(-0.65f, 0.1f, 0f), new Vector3(1.1f, 1.6f, 1f), digits);
        Part(board, StadiumStandNumCountroller.SecondDigitChild, new Vector3(0.65f, 0.1f, 0f), new Vector3(1.1f, 1.6f, 1f), digits);
        Part(board, StadiumStandNumCountroller.DotChild, new Vector3(0f, -0.75f, -0.01f), new Vector3(0.15f, 0.15f, 1f), Plain(new Color32(250, 250, 250, 255))).SetActive(false);
        Part(board, StadiumStandNumCountroller.QuadChild, new Vector3(0f, 0f, 0.02f), new Vector3(3.3f, 2.5f, 1f), Plain(new Color32(255, 200, 60, 255))).SetActive(false);
        StadiumStandNumCountroller controller = board.AddComponent<StadiumStandNumCountroller>();
        board.SetActive(true);
        controller.SetNum(0);
        return controller;
    }

    static SceneObject Part(SceneObject board, string name, Vector3 at, Vector3 scale, Material material)
    {
        var part = new SceneObject(name);
        part.transform.SetParent(board.transform, false);
        part.transform.localPosition = at;
        part.transform.localScale = scale;
        part.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        part.AddComponent<MeshRenderer>().sharedMaterial = material;
        return part;
    }

    static Material Plain(Color32 colour) => FixturesRig.Material(Shader.UnlitName, MatchTextures.Plain("plain", colour));
}
