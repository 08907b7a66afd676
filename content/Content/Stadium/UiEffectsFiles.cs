using Client.Content.Resources;
using Engine;

namespace Client.Content.Stadium;

/// <summary>The UI effects' shipped files: the star player's skill video and the experience pictures on the resource server.</summary>
public static class UiEffectsFiles
{
    public const string SkillVideo = "Video/Skill_1.mp4";
    public const double SkillVideoSeconds = 3.0;
    public const int ExperiencePictures = 4;

    /// <summary>The skill video below the streaming-assets folder: a 3-second movie of one track.</summary>
    public static void WriteStreaming(string streaming)
        => Save(Path.Combine(streaming, SkillVideo), MovieFile.Write(SkillVideoSeconds, 640, 360));

    /// <summary>"1.png" to "4.png" in the experience folder of the resource server.</summary>
    public static void WriteExperience(string folder)
    {
        for (int id = 1; id <= ExperiencePictures; id++) WriteExperienceOne(folder, id);
    }

    /// <summary>The picture of one id, "id.png", in <paramref name="folder"/>.</summary>
    public static void WriteExperienceOne(string folder, int id) => Save(Path.Combine(folder, id + ".png"), Picture(id).EncodeToPNG());

    /// <summary>The experience picture of an id: a ring on a tint of its own.</summary>
    public static Texture2D Picture(int id)
        => Pictures.Make("experience_" + id, 64, (u, v) => u * u + v * v < 0.8f
            ? new Color32((byte)(250 - 40 * id), (byte)(60 * id), (byte)(40 + 50 * id), 255)
            : new Color32(30, 30, 40, 255));

    static void Save(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
