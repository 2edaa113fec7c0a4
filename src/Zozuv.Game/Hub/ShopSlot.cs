using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Hub;

/// <summary>One offer row of the shop. The row keeps no state of its own: every hub redraw writes it again
/// from the stored values (<see cref="MainScene"/>'s shop rows).</summary>
public sealed class ShopSlot : Component
{
    public Sprite? Icon;
    public Label? TitleText, DescriptionText, PriceText, PriceAmount;
    /// <summary>The currency icon beside the price; hidden where a text stands in for the price.</summary>
    public Sprite? PriceIcon;

    public void ShowPriceIcon(bool show) => PriceIcon?.GameObject.SetActive(show);
}
