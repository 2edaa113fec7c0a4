using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage.StandIns;

namespace Zozuv.Game.Stage;

// The stage screen's UI objects that the run drives, set by the assembly.
public sealed partial class GameScript
{
    public GameObject? PauseBtn;
    public UiLabel? StageLabel;
    public GameObject? StageLabelObj;

    // Combo.
    public GameObject? ComboWindow;
    public GameObject? ComboPanel, ComboBonusPanel;
    public SSTween? ComboPanelSST, ComboBonusPanelSST;
    public UiLabel? ComboLabelText, ComboBonusLabelText;
    public GameObject? ComboGuardWindow;
    public TweenPosition? ComboGuardWindowTP;
    public TweenAlpha? ComboGuardWindowTA;
    public GameObject? ComboChainWindow;

    // Judge icon.
    public GameObject? JudgeIcon;
    public UiSprite? JudgeIconSprite;
    public TweenScale? JudgeIconTS;
    public TweenAlpha? JudgeIconTA;

    // Coins.
    public GameObject? CoinWindow;
    public TweenScale? CoinWindowTS;
    public TweenColor? CoinWindowTC;
    public UiLabel? CoinWindowText;
    public UILabel_SmoothValue? CoinLabel;
    public GameObject? CoinPlusLabel;
    public UiLabel? CoinPlusLabelText;
    public TweenPosition? CoinPlusLabelTP;
    public TweenAlpha? CoinPlusLabelTA;
    public GameObject? CoinEffectDestObj;

    // Angel.
    public GameObject? Angel;
    public UiSprite? AngelSprite;
    public IReadOnlyList<string> AngelSpriteList = [];

    // Resume countdown.
    public GameObject? PauseResumeCountText;
    public TweenScale? PauseResumeCountTextTS;
    public UiLabel? PauseResumeCountTextCache;

    // Gem and ruby counters (shown with the result).
    public GameObject? GemPanel, RubyPanel;
    public UiLabel? GemLabel, RubyLabel;

    // Captions set in the run's language at each start.
    public UiLabel? ComboCaption, ComboGuardText, ComboChainText;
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
