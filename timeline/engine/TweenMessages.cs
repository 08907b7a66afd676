/*
 * Keeps the wording of the tween engine's complaints about misuse in one place. Nothing here logs
 * or throws: the caller does, as the TweenSettings constructor does with CustomEaseNotConfigured.
 * Some texts are complete, others need a value filled in or appended first.
 */
namespace Corvatt;

/// <summary>The tween engine's messages, as its users know them.</summary>
internal static class TweenMessages
{
    public const string NotCreated = "Tween or Sequence is not created properly.\n- Use Sequence.Create() to start a Sequence.\n- Use static 'Tween.' methods to start a Tween.\n";
    public const string NotAlive = "Tween/Sequence is not alive. Please check the 'isAlive' property before calling this API.\n";
    public const string Nested = "It's not allowed to control a tween nested in a sequence. Please control its parent sequence instead.";
    public const string Recursive = "Please don't call this API recursively from Tween.Custom() or tween.OnUpdate().";
    public const string SequenceIncremental = "Sequence doesn't support CycleMode.Incremental. Parameter sequenceEase is applied to the sequence's 'timeline', and incrementing the 'timeline' doesn't make sense. For the same reason, sequenceEase is clamped to [0:1] range.";
    public const string SequenceCustomEase = "Sequence doesn't support Ease.Custom.";
    /// <summary>
    /// Ends in an open label, so the caller has to append the tween; ControlledBySequence works the
    /// same way.
    /// </summary>
    public const string AddedTwice = "A tween can be added to a sequence only once and can only belong to one sequence. Tween: ";
    public const string DeadTween = "It's not allowed to add 'dead' tweens to a sequence.";
    public const string InfiniteTween = "It's not allowed to have infinite tweens (cycles == -1) in a sequence. If you want the sequence to repeat forever, SetRemainingCycles(-1) on the parent sequence instead.";
    public const string NegativeTimeScaleCycles = "SetRemainingCycles() doesn't work with negative timeScale";
    /// <summary>
    /// A composite format string: pass it through string.Format with the time as {0} and the tween
    /// as {1}.
    /// </summary>
    public const string InvalidElapsedTimeTotal = "Invalid elapsedTimeTotal value: {0}, tween: {1}";
    public const string CustomEaseNotConfigured = "Ease is Ease.Custom, but AnimationCurve is not configured correctly. Using Ease.Default instead.";
    public const string ControlledBySequence = "The sequence controls this setting of its tweens; the tween's own value is ignored. Tween: ";

    /// <summary>
    /// Puts the given ease in both places where SequenceIncremental says sequenceEase, so OutQuad
    /// gives "Parameter OutQuad is applied" and later "OutQuad is clamped". The rest repeats that
    /// constant, so reword the two together.
    /// </summary>
    public static string IncrementalLoops(Ease ease) =>
        "Sequence doesn't support CycleMode.Incremental. Parameter " + ease + " is applied to the sequence's 'timeline', and incrementing the 'timeline' doesn't make sense. For the same reason, " + ease + " is clamped to [0:1] range.";
}
