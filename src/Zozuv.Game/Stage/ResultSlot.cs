using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>One row of the result window: a title, the run's amount, and the gain over the best (with a
/// sparkling star) when the run beat it. It only holds its widgets; the window fills it.</summary>
public sealed class ResultSlot : Component
{
    public GameObject? Panel, Icon;
    public Label? TextAmount, TextNewRecord, TextTitle;
    public GameObject? NewIcon;
    public TweenColor? NewIconTC;
    public TweenPosition? NewIconTP;
}
