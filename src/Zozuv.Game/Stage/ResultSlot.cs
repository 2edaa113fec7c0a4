using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>One row of the result window: a title, the run's amount, and the gain over the best when the run
/// beat it.</summary>
public sealed class ResultSlot : Component
{
    public Label? TextTitle, TextAmount, TextNewRecord;
    public GameObject? NewIcon;
}
