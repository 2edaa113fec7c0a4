using System.Globalization;

namespace Zozuv.Game.Data;

/// <summary>Every key the game stores a value under, named for what it holds. The stored strings are a save
/// format and never change, odd spellings included; the names are ours. Key families are a prefix constant
/// and a method that appends an id in invariant digits. Big dog 0 is "Lucky" in names, big dog 1 "Lack".</summary>
public static partial class StoreKeys
{
    /// <summary>Which big dog plays: 0 or 1.</summary>
    public const string PlayedDog = "Dog";
    /// <summary>The second big dog is owned when this holds the owned marker.</summary>
    public const string RodiOwned = "Rodi";
    /// <summary>The angel is owned for good when this holds the owned marker.</summary>
    public const string AngelOwned = "fkdn";
    /// <summary>Angel saves left to use.</summary>
    public const string AngelCoupons = "fkdnqkrtm";

    public const string Gold = "rhfem";
    /// <summary>The sum of all achievement stars.</summary>
    public const string StarTotal = "tmxk";
    public const string FreeGems = "FreeGem";
    public const string PaidGems = "PayGem";
    public const string FreeRubies = "FreeRuby";
    public const string PaidRubies = "PayRuby";
    /// <summary>Milk for the little dogs.</summary>
    public const string Milk = "DogFood";
    /// <summary>Play tickets.</summary>
    public const string Tickets = "DTicket";

    public const string ComboChainLevel = "ComboChainLv";
    public const string ComboChainValue = "ComboChainValue";

    /// <summary>The language code: -1 before one is chosen, then 0 to 6.</summary>
    public const string Language = "djsdj";
    /// <summary>The language code chosen on the first run; -1 or missing before it.</summary>
    public const string FirstLanguage = "djsdjFirstVer0";
    /// <summary>The old sound marker; only the cloud record carries it.</summary>
    public const string SoundMarker = "tkdnsem";
    public const string MusicMuted = "tkdnsemBGM";
    public const string EffectsMuted = "tkdnsemSE";

    /// <summary>The opening: 0 never shown, 1 shown, 2 replay asked.</summary>
    public const string OpeningState = "dhvmsld";
    /// <summary>The first tutorial: 0 not finished, 1 finished (2 is kept in range).</summary>
    public const string TutorialState = "xbxh";
    /// <summary>1 while a story episode started from the hub runs.</summary>
    public const string StoryFromHub = "Story";
    /// <summary>The game mode the next start plays.</summary>
    public const string GameMode = "Mod";
    /// <summary>A marker only the cloud record carries.</summary>
    public const string Stage1200To991 = "Stage1200To991";

    /// <summary>The decimal digits of a family member's id, the same on every machine.</summary>
    static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
