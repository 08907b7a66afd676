namespace Client.CustomerService;

/// <summary>The form's kind: a reply within a ticket, a suggestion, or a new ticket of one problem type (0 to 5, the classes' question types).</summary>
public enum VornSubmitType
{
    reply = -2,
    suggest = -1,
    login = 0,
    pay = 1,
    active = 2,
    game = 3,
    player = 4,
    other = 5,
}
