using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// The stage screen's UI objects that the run drives, set by the assembly.
public sealed partial class GameScript
{
    public GameObject? PauseBtn;
    public Label? StageLabel;
    public GameObject? StageLabelObj;

    // Combo.
    public GameObject? ComboWindow;
    public GameObject? ComboPanel, ComboBonusPanel;
    public SSTween? ComboPanelSST, ComboBonusPanelSST;
    public Label? ComboLabelText, ComboBonusLabelText;
    public GameObject? ComboGuardWindow;
    public TweenPosition? ComboGuardWindowTP;
    public TweenAlpha? ComboGuardWindowTA;
    public GameObject? ComboChainWindow;

    // Judge icon.
    public GameObject? JudgeIcon;
    public Sprite? JudgeIconSprite;
    public TweenScale? JudgeIconTS;
    public TweenAlpha? JudgeIconTA;

    // Coins.
    public GameObject? CoinWindow;
    public TweenScale? CoinWindowTS;
    public TweenColor? CoinWindowTC;
    public Label? CoinWindowText;
    public UILabel_SmoothValue? CoinLabel;
    public GameObject? CoinPlusLabel;
    public Label? CoinPlusLabelText;
    public TweenPosition? CoinPlusLabelTP;
    public TweenAlpha? CoinPlusLabelTA;
    public GameObject? CoinEffectDestObj;

    // Angel.
    public GameObject? Angel;
    public Sprite? AngelSprite;
    public IReadOnlyList<string> AngelSpriteList = [];

    // Resume countdown.
    public GameObject? PauseResumeCountText;
    public TweenScale? PauseResumeCountTextTS;
    public Label? PauseResumeCountTextCache;

    // Captions set in the run's language at each start.
    public Label? ComboCaption, ComboGuardText, ComboChainText;
    public const int TextComboCaption = 1900, TextComboGuard = 1901, TextComboChain = 1902, TextSecondDog = 135;

    void ApplyCaptions()
    {
        if (ComboCaption != null) ComboCaption.Text = GetLocaleText(TextComboCaption);
        if (ComboGuardText != null) ComboGuardText.Text = GetLocaleText(TextComboGuard);
        if (ComboChainText != null) ComboChainText.Text = GetLocaleText(TextComboChain);
    }

    /// <summary>The stage's own objects (world and UI), whose delayed calls, routines and tweens a new run drops.</summary>
    public GameObject? UIRoot;
}
