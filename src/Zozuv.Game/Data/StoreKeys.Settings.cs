namespace Zozuv.Game.Data;

public static partial class StoreKeys
{
    /// <summary>1 once the rating link has been followed; the rating button then does nothing.</summary>
    public const string Rated = "rated";
}
