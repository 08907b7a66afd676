/*
 * Carries picker results from the form to SubmitCheck and SubmitRequests; an empty string means
 * nothing was chosen.
 */
using Client.Foundation;

namespace Client.CustomerService;

/// <summary>What the player chose in the form's pickers.</summary>
public sealed class SubmitChoices
{
    public DateTime selectTime = DeviceClock.LocalNow();
    /// <summary>
    /// selectTime starts as the current time, so only this flag shows a real pick.
    /// </summary>
    public bool hasSelectTime;
    public string selectService = "";
    public string selectActive = "";
    public string selectGame = "";
    public string selectError = "";
    public string selectAccountId = "";
    public int selectAccountType;
}
