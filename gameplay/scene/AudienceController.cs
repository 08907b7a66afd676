using Engine;

namespace Client.Gameplay;

/// <summary>
/// Animates the flat crowd: three strips of one crowd mesh step through their atlas with random pauses
/// and halves, and two spectator groups loop idle clips and cheer for the scoring team.
/// </summary>
public sealed class AudienceController : Behaviour
{
    public const string FlatAudienceChild = "FlatAudience";
    public const string Group1Child = "Sub12";
    public const string Group2Child = "Sub22";

    static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    // Every clip name there is, made once: a spectator group asks for one each time a clip ends.
    static readonly string[] IdleClips = ["SubAnim101", "SubAnim201"];
    static readonly string[] HappyClips = ["SubAnim301", "SubAnim302", "SubAnim303", "SubAnim401", "SubAnim402", "SubAnim403"];

    public SceneObject? _flatAudience;
    public Material? _flatAudienceMat1;
    public Material? _flatAudienceMat2;
    public Material? _flatAudienceMat3;
    public Animation? _animation1;
    public Animation? _animation2;
    public float _flatAudience1FrameId = 0.04785f;
    public float _flatAudience2FrameId = 0.3525375f;
    public float _flatAudience3FrameId = 0.6572251f;
    public float _flatAudienceAnimation1Id;
    public float _flatAudienceAnimation2Id;
    public float _flatAudienceAnimation3Id;
    public int _frameId;
    public float _step = 0.01904297f;
    public int _randomSleep1;
    public int _randomSleep2;
    public int _randomSleep3;

    // Shared by every crowd and seeded from the clock, so each match pauses and cheers its own way.
    static System.Random random = new(Client.Foundation.SeedSource.Next());

    /// <summary>Reseeds the generator that crowds created from now on draw from (clock-seeded until then).</summary>
    public static void SetRandomSeed(int seed) => random = new System.Random(seed);

    /// <summary>The source of pauses, atlas halves and clip choices: the shared generator unless one is set.</summary>
    public System.Random Random { get; set; } = random;

    protected override void Start()
    {
        _flatAudience = transform.Find(FlatAudienceChild)?.sceneObject;
        Material?[] materials = _flatAudience?.GetComponent<MeshRenderer>()?.materials ?? [];
        if (materials.Length > 3)
        {
            _flatAudienceMat1 = materials[0];
            _flatAudienceMat2 = materials[2];
            _flatAudienceMat3 = materials[3];
        }
        _animation1 = transform.Find(Group1Child)?.GetComponent<Animation>();
        _animation2 = transform.Find(Group2Child)?.GetComponent<Animation>();
    }

    protected override void Update()
    {
        int frame = _frameId++;
        if ((frame & 1) == 1)
        {
            StepStrip(_flatAudienceMat1, ref _randomSleep1, ref _flatAudienceAnimation1Id, ref _flatAudience1FrameId);
            StepStrip(_flatAudienceMat2, ref _randomSleep2, ref _flatAudienceAnimation2Id, ref _flatAudience2FrameId);
            StepStrip(_flatAudienceMat3, ref _randomSleep3, ref _flatAudienceAnimation3Id, ref _flatAudience3FrameId);
        }
        KeepIdle(_animation1);
        KeepIdle(_animation2);
    }

    /// <summary>An idle clip name: "SubAnim101" when a draw from 0 to 9 is above 5, otherwise "SubAnim201".</summary>
    public string GetNormalClipName() => Random.Next(10) > 5 ? IdleClips[0] : IdleClips[1];

    /// <summary>A cheering clip name from two draws from 0 to 9.</summary>
    public string GetHappyClipName()
    {
        int a = Random.Next(10), b = Random.Next(10);
        int group = a > 5 ? 0 : 3;
        int variant = b > 6 ? 0 : b > 3 ? 1 : 2;
        return HappyClips[group + variant];
    }

    /// <summary>Team 1 cheers on "Sub22", team 2 on "Sub12"; the clip replaces what was playing.</summary>
    public void ShowHappyAnimation(int scoreTeam)
    {
        Animation? group = scoreTeam switch
        {
            1 => _animation2,
            2 => _animation1,
            _ => null,
        };
        if (!group.IsAlive()) return;
        PlayAsCurrent(group!, GetHappyClipName());
    }

    void StepStrip(Material? material, ref int sleep, ref float horizontal, ref float vertical)
    {
        if (sleep > 0) sleep--;
        else material?.SetTextureOffset(MainTexId, new Vector2(horizontal, vertical));
        vertical += _step;
        if (vertical > 1f)
        {
            sleep = Random.Next(20);
            vertical = _step + 0.04785f;
            horizontal = Random.NextDouble() > 0.5 ? 0f : 0.5f;
        }
    }

    void KeepIdle(Animation? group)
    {
        if (!group.IsAlive() || group!.isPlaying) return;
        PlayAsCurrent(group, GetNormalClipName());
    }

    static void PlayAsCurrent(Animation group, string clipName)
    {
        AnimationClip? clip = group.GetClip(clipName);
        if (clip != null) group.clip = clip;
        group.Play(clipName);
    }
}
