/*
 * Holds item records and looks one up by its id. TableReaders.Items fills each record through the
 * internal setters, Validate yields a field-and-problem pair for each broken rule, and GetItemData
 * scans the list its component carries.
 */
using System.Text.Json.Serialization;
using Zozuv.Engine.Content;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Data;

/// <summary>One item kind: 10001 gold, 10002 gems, 10003 rubies, 10004 milk, 10005 tickets.</summary>
public sealed class ZVItem : IValidatedRecord
{
    public const int Gold = 10001, Gem = 10002, Ruby = 10003, Milk = 10004, Ticket = 10005;

    [JsonInclude] public int ItemID { get; internal set; }
    [JsonInclude] public string SpriteName { get; internal set; } = "";
    [JsonInclude] public int LocaleTextID { get; internal set; }
    /// <summary>
    /// Stays white when the record leaves the field out; a colour that is given but lacks channels
    /// gets 0 for red, green or blue and 1 for alpha.
    /// </summary>
    [JsonInclude] public Color PanelColor { get; internal set; } = Color.White;

    public IEnumerable<(string Field, string Problem)> Validate()
    {
        if (ItemID <= 0) yield return (nameof(ItemID), "must be above 0");
        if (string.IsNullOrWhiteSpace(SpriteName)) yield return (nameof(SpriteName), "names no sprite");
        if (LocaleTextID < 0) yield return (nameof(LocaleTextID), "must not be negative");
    }
}

/// <summary>The item table of the main scene.</summary>
public sealed class ZVItemData : Component
{
    public IReadOnlyList<ZVItem> ItemData = [];

    /// <summary>The first record with this id, or none.</summary>
    public ZVItem? GetItemData(int itemId)
    {
        foreach (var i in ItemData) if (i.ItemID == itemId) return i;
        return null;
    }
}
