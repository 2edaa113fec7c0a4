namespace Zozuv.Game.Data;

// The little-dog acquisitions: what the last one gave, and the dog of the chosen-dog offer.
public static partial class StoreKeys
{
    /// <summary>The last little-dog acquisition: -1 none, id a new dog, id + 1000 a copy that raised its maximum
    /// level, id + 2000 a copy that became milk.</summary>
    public const string MiniDogGetOutcome = "MiniDogGetEvt";
    /// <summary>The little dog of the chosen-dog offer pressed last, -1 none.</summary>
    public const string MiniDogOfferTarget = "MiniDogTargetID";
}
