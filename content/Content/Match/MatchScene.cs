/*
 * Builds the whole match scene in code and returns the pieces that later code drives. Build runs
 * the helpers in order: the stadium with its baskets first, because lights and crowd attach to it,
 * then the rig, players and controller, the ball, the cameras, and last what needs the main
 * camera. Players carry extra child objects on two private layers, which the reflection and shadow
 * cameras draw alone and the main camera leaves out. The reflection reaches shaders through a
 * global texture, and MatchPlayback hands the returned materials and shadow mesh to the
 * controller.
 */
using Client.Gameplay;
using Engine;

namespace Client.Content.Match;

/// <summary>
/// The match scene: "StadiumSceneRoot" (court, crowd, lights and fixtures under "StadiumRoot", the AR court under "ARStadiumRoot"),
/// "GamePlay" with the controller, the rig at the origin and the ten players, the ball and its shadow,
/// the main camera and the reflection and shadow cameras rendered before it on their own layers.
/// </summary>
public static class MatchScene
{
    public const string SceneName = "Match";
    /// <summary>
    /// This number and ShadowLayer are used both for the players' child objects in Player and for
    /// the culling masks in Cameras; nothing else in the scene should be put on these layers, or
    /// the main camera will not draw it.
    /// </summary>
    public const int ReflectionLayer = 8;
    public const int ShadowLayer = 9;

    /// <summary>The rig's pelvis stands this high over the player's root, which is on the floor.</summary>
    public const float PelvisHeight = 0.95f;

    public const float MainFieldOfView = 40f;

    /// <summary>What the game code and the development views reach of a built match scene.</summary>
    public sealed record Objects(
        GameCoreController Controller, SceneObject Ball, SceneObject BallShadow, AudienceController Audience,
        Camera MainCamera, Camera ReflectionCamera, Camera ShadowCamera, CameraFollow Follow, PlayerRigRender Rig, Light MainLight,
        Material PlayerMaterial, Material ReflectMaterial, Material ShadowMaterial, Mesh ShadowMesh);

    /// <summary>
    /// Only stores the recipe: Build runs when the scene manager calls it, and the returned Objects
    /// are dropped on that path. Code that needs them calls Build itself.
    /// </summary>
    public static void Register() => SceneManager.RegisterScene(SceneName, _ => Build());

    /// <summary>Builds the scene into the active scene; reflection and shadow images are as large as the screen now is.</summary>
    public static Objects Build()
    {
        (Transform stadium, MeshRenderer court) = Stadium();
        Client.Content.Stadium.LightsScene.Build(stadium, court);
        // Comes after Stadium, which creates the "ARStadiumRoot" object.
        Client.Content.Stadium.ArStadium.Build();
        var gamePlay = new SceneObject("GamePlay");
        PlayerRigRender rig = Skeleton(gamePlay.transform);
        var players = new SceneObject(GameCoreController.PlayersChild);
        players.transform.SetParent(gamePlay.transform, false);
        // Indices 0 to 9 become part of each player's name and of its collider's index, so both
        // identify the same player.
        for (int i = 0; i < 10; i++) Player(players.transform, i);
        // Added once the rig and all ten players stand under "GamePlay", so the component never
        // exists beside a half-built hierarchy.
        GameCoreController controller = gamePlay.AddComponent<GameCoreController>();

        SceneObject ball = Drawn("Basketball", StadiumMeshes.Ball(0.12f), Plain(MatchTextures.Ball), 0);
        ball.transform.position = new Vector3(0f, 1f, 0f);
        SceneObject shadow = Drawn("BasketballShadow", PrimitiveMeshes.Quad(0.9f), Material(MatchShaders.BallShadow, null), 0);
        // Matches the ball's starting y of 1, set just above; change the two together.
        shadow.GetComponent<MeshRenderer>()!.sharedMaterial!.SetFloat("_Height", 1f);

        (Camera main, Camera reflection, Camera shadowCamera, CameraFollow follow) = Cameras();
        global::Client.Content.Stadium.CrowdStands.Build(main);
        AudienceController audience = Audience(stadium);
        Light light = MainLight();

        Material playerMaterial = Material(MatchShaders.PlayerBody, null);
        playerMaterial.SetFloat("_Alpha", 1f);
        playerMaterial.SetFloat("_YInvert", 0f);
        playerMaterial.SetFloat("_YMax", 100f);
        // Needs both the main camera and the ball, so it cannot move above either.
        Client.Content.Stadium.CameraEffects.Build(main, ball);
        // One material of each kind and one shadow mesh serve all the players; a change to any of
        // them shows on every player that uses it.
        return new Objects(controller, ball, shadow, audience, main, reflection, shadowCamera, follow, rig, light,
            playerMaterial, Material(MatchShaders.PlayerReflect, null), Material(MatchShaders.PlayerShadow, null), HumanoidMeshes.ShadowBody());
    }

    static (Transform, MeshRenderer) Stadium()
    {
        var sceneRoot = new SceneObject("StadiumSceneRoot");
        var stadium = new SceneObject("StadiumRoot");
        stadium.transform.SetParent(sceneRoot.transform, false);
        new SceneObject("ARStadiumRoot").transform.SetParent(sceneRoot.transform, false);
        // A hair below the ball shadow, which lies at exactly 0.
        SceneObject court = Drawn("Court", StadiumMeshes.Court(), Material(MatchShaders.CourtFloor, MatchTextures.Court()), 0);
        court.transform.SetParent(stadium.transform, false);
        // Both parents stand at the origin, so this local offset is also the floor's world height.
        court.transform.localPosition = new Vector3(0f, -0.005f, 0f);
        foreach (int end in new[] { 1, -1 }) Basket(stadium.transform, end);
        return (stadium.transform, court.GetComponent<MeshRenderer>()!);
    }

    /// <summary>The name of the basket at <paramref name="end"/> (1 at +z, −1 at −z) under "StadiumRoot".</summary>
    public static string BasketName(int end) => end > 0 ? "BasketNorth" : "BasketSouth";

    /// <summary>
    /// The meshes are already built at their place on the court, with z multiplied by the end: for
    /// −1 the rim's centre is at z −12.925. The basket object therefore stays at the origin, and
    /// moving or turning it as well would place the parts twice.
    /// </summary>
    static void Basket(Transform stadium, int end)
    {
        var basket = new SceneObject(BasketName(end));
        basket.transform.SetParent(stadium, false);
        foreach ((string name, Mesh mesh, Color32 colour) in new[]
        {
            ("Stand", Baskets.Stand(end), Baskets.FrameColour),
            ("Backboard", Baskets.Board(end), Baskets.BoardColour),
            ("Rim", Baskets.Rim(end), Baskets.RimColour),
            ("Net", Baskets.Net(end), Baskets.NetColour),
        })
            Drawn(name, mesh, Plain(colour), 0).transform.SetParent(basket.transform, false);
    }

    static PlayerRigRender Skeleton(Transform gamePlay)
    {
        var skeleton = new SceneObject("Skeleton");
        // Kept inactive until Nodes is filled, so the rig component is not running while its node
        // array is still unset.
        skeleton.SetActive(false);
        skeleton.transform.SetParent(gamePlay, false);
        PlayerRigRender rig = skeleton.AddComponent<PlayerRigRender>();
        // Indexed by the Rig value, so the order of this array is the order of the enum, and COUNT
        // is its length rather than a bone.
        var nodes = new SceneObject[(int)Rig.COUNT];
        for (int k = 0; k < nodes.Length; k++)
        {
            nodes[k] = new SceneObject(((Rig)k).ToString());
            int parent = (int)PlayerModelData.NodeParent[k];
            // A negative parent marks a root, which hangs from the skeleton itself. Otherwise the
            // parent must have a lower index than its child, since nodes[parent] is still null
            // until the loop has passed it.
            nodes[k].transform.SetParent(parent < 0 ? skeleton.transform : nodes[parent].transform, false);
        }
        rig.Nodes = nodes;
        skeleton.SetActive(true);
        return rig;
    }

    /// <summary>
    /// The player object is the point on the floor and the model below it is raised to pelvis
    /// height. The mesh filters and renderers are left empty here; the meshes and materials come
    /// later.
    /// </summary>
    static void Player(Transform players, int index)
    {
        var player = new SceneObject(GameCoreController.PlayerPrefix + index);
        player.transform.SetParent(players, false);
        var model = new SceneObject(GameCoreController.ModelChild);
        model.transform.SetParent(player.transform, false);
        model.transform.localPosition = new Vector3(0f, PelvisHeight, 0f);
        model.AddComponent<MeshFilter>();
        model.AddComponent<MeshRenderer>();
        var collider = model.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, -0.05f, 0f);
        // The model's origin is 0.95 above the floor and the box centre 0.05 below that, so the
        // box is centred at 0.9 and reaches from −0.05 to 1.85.
        collider.size = new Vector3(0.6f, 1.9f, 0.6f);
        model.AddComponent<PlayerColliderController>().index = index;

        // Separate objects are needed because a layer belongs to a whole object: the model stays
        // on the default layer for the main camera, and each child is seen by its own camera.
        foreach ((string name, int layer) in new[] { (PlayerViewer.ReflectChild, ReflectionLayer), (PlayerViewer.ShadowChild, ShadowLayer) })
        {
            var piece = new SceneObject(name) { layer = layer };
            piece.transform.SetParent(model.transform, false);
            piece.AddComponent<MeshFilter>();
            piece.AddComponent<MeshRenderer>();
        }
        // Added after the reflection and shadow children, whose names it defines, so they are
        // already there to be found.
        model.AddComponent<PlayerViewer>();
    }

    // The high light behind the far stand that the players' shadows fall away from; its shadow
    // strength decides how dark they are.
    static Light MainLight()
    {
        var obj = new SceneObject("MainLight");
        // A directional light shines by its rotation alone, so no position is set.
        obj.transform.rotation = Quaternion.Euler(50f, -37f, 0f);
        Light light = obj.AddComponent<Light>();
        light.type = LightType.Directional;
        obj.AddComponent<ShadowStrengthFeed>();
        return light;
    }

    static (Camera, Camera, Camera, CameraFollow) Cameras()
    {
        // At least one pixel each way, since a screen reporting 0 would ask for an empty render
        // texture. The size is read once, and nothing here follows a later resize.
        int width = Math.Max(1, Screen.width), height = Math.Max(1, Screen.height);
        var reflectionTarget = new RenderTexture(width, height, 16) { name = "Reflection", filterMode = FilterMode.Bilinear };

        // Lower depths render first: −2, then −1, then the main camera at 0, so the reflection is
        // finished before the court is drawn. The clear colour has zero alpha, leaving pixels
        // without a player transparent.
        Camera reflection = NewCamera("ReflectionCamera", -2f, 1 << ReflectionLayer, new Color(0f, 0f, 0f, 0f));
        reflection.targetTexture = reflectionTarget;

        // Clears to opaque white, unlike the reflection camera's transparent black, and is given
        // no target texture in this method.
        Camera shadow = NewCamera("ShadowCamera", -1f, 1 << ShadowLayer, new Color(1f, 1f, 1f, 1f));
        shadow.sceneObject.AddComponent<PlayerShadowBlur>().blurSize = 0.4f;

        // The mask is every layer but 8 and 9; without that the mirrored and shadow copies would
        // appear in the main picture.
        Camera main = NewCamera("MainCamera", 0f, ~((1 << ReflectionLayer) | (1 << ShadowLayer)), new Color(0.08f, 0.09f, 0.12f, 1f));
        // Wide enough that both baskets show while the ball is near the centre line.
        main.fieldOfView = MainFieldOfView;
        // Starts at z 0 with the follow component's own constants, so the first view is level with
        // the centre line.
        main.transform.position = new Vector3(CameraFollow.CAMERA_X, CameraFollow.CAMERA_Y, 0f);
        main.transform.LookAt(new Vector3(0f, CameraFollow.Y_AXIS_LOOKAT, 0f));
        CameraFollow follow = main.sceneObject.AddComponent<CameraFollow>();
        // Both reflection components sit on the main camera and share the same pair of cameras;
        // replacing a camera means updating both.
        ReflectionController single = main.sceneObject.AddComponent<ReflectionController>();
        single.MainCamera = main;
        single.ReflectionCamera = reflection;
        ReflectionCameraController both = main.sceneObject.AddComponent<ReflectionCameraController>();
        both.MainCamera = main;
        both.ReflectionCamera = reflection;
        both.ShadowCamera = shadow;

        // Set globally, so shaders read it by name and no material has to hold a reference to it.
        Shader.SetGlobalTexture(MatchShaders.ReflectionTexture, reflectionTarget);
        return (main, reflection, shadow, follow);
    }

    /// <summary>
    /// The 30 degree view is only a starting value: Cameras widens the main one to MainFieldOfView,
    /// while the other two leave here with 30.
    /// </summary>
    static Camera NewCamera(string name, float depth, int cullingMask, Color background)
    {
        var obj = new SceneObject(name);
        Camera camera = obj.AddComponent<Camera>();
        camera.depth = depth;
        camera.cullingMask = cullingMask;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = background;
        camera.fieldOfView = 30f;
        camera.farClipPlane = 200f;
        return camera;
    }

    // Under "StadiumRoot", so whatever hides the stadium hides the crowd with it.
    static AudienceController Audience(Transform stadium)
    {
        var root = new SceneObject("Audience");
        root.transform.SetParent(stadium, false);
        Texture2D atlas = MatchTextures.CrowdAtlas();
        // A fresh material on each call, all over the one atlas, so a change to one strip's
        // material leaves the others alone.
        Material Strip() => Material(Shader.UnlitName, atlas);
        SceneObject flat = Drawn(AudienceController.FlatAudienceChild, StadiumMeshes.FlatAudience(), Strip(), 0);
        flat.transform.SetParent(root.transform, false);
        // Replaces the single material that Drawn set with one per submesh, in submesh order; the
        // second is plain grey instead of crowd.
        flat.GetComponent<MeshRenderer>()!.sharedMaterials = [Strip(), Plain(new Color32(70, 72, 80, 255)), Strip(), Strip()];
        // The rows stand 2.5 beyond each end of the court, the first group at −z and the second at
        // +z.
        foreach ((string name, float z) in new[] { (AudienceController.Group1Child, -StadiumMeshes.CourtHalfLength - 2.5f), (AudienceController.Group2Child, StadiumMeshes.CourtHalfLength + 2.5f) })
        {
            SceneObject group = SpectatorGroup(name, z);
            group.transform.SetParent(root.transform, false);
        }
        return root.AddComponent<AudienceController>();
    }

    // A row of spectators at one end of the court whose clips bob them up and down.
    static SceneObject SpectatorGroup(string name, float z)
    {
        var group = new SceneObject(name);
        group.transform.localPosition = new Vector3(0f, 0f, z);
        var b = new BoxBuilder();
        for (int i = 0; i < 8; i++)
        {
            // Eight spectators from x −5 to 4.8; each is 0.5 wide, which leaves gaps of 0.9. The
            // head box starts at 1.2, exactly where the body box ends.
            float x = -5f + 1.4f * i;
            b.Add(new Vector3(x - 0.25f, 0f, -0.2f), new Vector3(x + 0.25f, 1.2f, 0.2f), KitAtlas.Jersey, 0);
            b.Add(new Vector3(x - 0.13f, 1.2f, -0.13f), new Vector3(x + 0.13f, 1.5f, 0.13f), KitAtlas.Skin, 0);
        }
        var body = new SceneObject("Spectators");
        body.transform.SetParent(group.transform, false);
        body.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name);
        body.AddComponent<MeshRenderer>().sharedMaterial = Material(Shader.UnlitName, MatchTextures.Kit(name, new Color32(90, 90, 100, 255), new Color32(60, 60, 70, 255)));
        Animation animation = group.AddComponent<Animation>();
        // No clip starts by itself; one must be played by the name it is added under below.
        animation.playAutomatically = false;
        foreach (string clip in SpectatorClips.Names) animation.AddClip(SpectatorClips.Make(clip), clip);
        return group;
    }

    /// <summary>
    /// The object is left at the top of the scene and callers parent it themselves; the ball and
    /// its shadow stay there.
    /// </summary>
    static SceneObject Drawn(string name, Mesh mesh, Material material, int layer)
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().sharedMaterial = material;
        return obj;
    }

    /// <summary>
    /// Makes a new texture and material on every call, so keep it to building and out of per-frame
    /// code.
    /// </summary>
    static Material Plain(Color32 colour) => Material(Shader.UnlitName, MatchTextures.Plain("plain", colour));

    static Material Material(string shader, Texture? mainTexture)
    {
        var material = new Material(Shader.Find(shader)) { name = shader };
        // With no texture given, the shader's own default stays in place.
        if (mainTexture != null) material.mainTexture = mainTexture;
        return material;
    }
}
