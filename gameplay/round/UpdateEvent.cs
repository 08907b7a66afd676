/*
 * Numbers the step outcomes 0 to 4 without gaps, so the last member, 5, equals their count.
 */
namespace Client.Gameplay;

/// <summary>Result of one decoder step.</summary>
public enum UpdateEvent
{
    UPDATE_EVENT_ROUND_NOT_SET = 0,
    UPDATE_EVENT_OK = 1,
    UPDATE_EVENT_END_ROUND = 2,
    UPDATE_EVENT_ROUND_ENDED = 3,
    UPDATE_EVENT_WAITING = 4,
    UPDATE_EVENT_COUNT = 5,
}
