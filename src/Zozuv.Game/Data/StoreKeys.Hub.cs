namespace Zozuv.Game.Data;

public static partial class StoreKeys
{
    /// <summary>1 once the first hub build has given the starting tickets.</summary>
    public const string FirstTicketsGiven = "FirstTicket";
    /// <summary>1 once the help window has been opened (its button stops drawing attention).</summary>
    public const string HelpOpened = "helpbutton";
}
