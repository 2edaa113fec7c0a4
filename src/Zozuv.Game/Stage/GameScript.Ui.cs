using Zozuv.Engine.Core;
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

    /// <summary>The stage's own objects (world and UI), whose delayed calls, routines and tweens a new run drops.</summary>
    public GameObject? UIRoot;
}
