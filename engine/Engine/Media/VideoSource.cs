namespace Engine;

/// <summary>Where a video player takes its movie from: a clip asset or <see cref="VideoPlayer.url"/>.</summary>
public enum VideoSource
{
    VideoClip = 0,
    Url = 1,
}
