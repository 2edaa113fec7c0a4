namespace Zozuv.Game.Data;

public static partial class StoreKeys
{
    /// <summary>The date of the last gem a garden toy (by its motion number) gave big dog <paramref name="dog"/>.</summary>
    public static string GardenGemDate(int dog, int motion) => dog == 1 ? LackDayGiftDate(motion) : LuckyDayGiftDate(motion);
}
