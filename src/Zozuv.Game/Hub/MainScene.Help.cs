using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Hub;

// The help window: three help pages turned by their next button (and the back key), the tutorial replay and
// the opening replay.
public sealed partial class MainScene
{
    public const int HelpListCount = 17, HelpTipsEntry = 15, HelpLastEntry = 16, HelpFirstText = 202, HelpLastText = 217;
    /// <summary>The tips listed, numbered, in help entry 15.</summary>
    public static readonly int[] HelpTipTexts = [114, 115, 116, 117, 118, 119, 120, 180, 181, 182];
    /// <summary>The opening state that asks the opening screen to play again.</summary>
    public const int OpeningReplay = 2;

    public TweenPosition? HelpWindowTP;
    /// <summary>Each page's content, faded in by its alpha tween as the page shows.</summary>
    public GameObject? HelpWindowFirstEffect, HelpWindowSecondEffect, HelpWindowThirdEffect;
    /// <summary>The labels of the help texts, one per entry.</summary>
    public readonly List<Label?> HelpList = new();

    public void OnClickHelpWindow()
    {
        if (Open(HelpWindow) || IsUIWindowActivated()) return;
        OpenHubWindow(HelpWindow, HelpWindowTP);
        if (SecurityPrefs.GetInt(StoreKeys.HelpOpened, 0) != 0) return;
        // Found once: the help button stops drawing attention.
        foreach (var t in new UITweener?[] { HelpIconTC, HelpIconTS })
        {
            if (t == null) continue;
            t.ResetToBeginning();
            t.Enabled = false;
        }
        if (HelpIcon != null)
        {
            if (HelpIcon.GetComponent<Widget>() is { } icon) icon.Color = Color.White;
            HelpIcon.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        SecurityPrefs.SetInt(StoreKeys.HelpOpened, 1);
    }

    public void OnClickHelpWindowClose() => CloseHubWindow(HelpWindow, HideHelpWindow, HelpWindowTP);

    public void HideHelpWindow() => HelpWindow?.SetActive(false);

    /// <summary>Writes the help texts and opens the first page in place of the help window.</summary>
    public void OnClickHelpButton()
    {
        for (var i = 0; i < HelpList.Count; i++)
        {
            if (HelpList[i] is not { } label) continue;
            if (i == HelpTipsEntry)
            {
                var tips = new System.Text.StringBuilder();
                for (var n = 0; n < HelpTipTexts.Length; n++) tips.Append('\n').Append(n + 1).Append(". ").Append(GetLocaleText(HelpTipTexts[n]));
                label.Text = tips.ToString();
            }
            else label.Text = GetLocaleText(i == HelpLastEntry ? HelpLastText : HelpFirstText + i);
        }
        OnClickHelpNextButton();
        OnClickHelpWindowClose();
    }

    /// <summary>Turns the pages: none, first, second, third, none.</summary>
    public void OnClickHelpNextButton()
    {
        if (HelpWindowThird?.ActiveSelf == true) { CloseHelp(); return; }
        GameObject? effect;
        if (HelpWindowSecond?.ActiveSelf == true)
        {
            HelpWindowFirst?.SetActive(false);
            HelpWindowSecond.SetActive(false);
            HelpWindowThird?.SetActive(true);
            effect = HelpWindowThirdEffect;
        }
        else
        {
            var firstShown = HelpWindowFirst?.ActiveSelf == true;
            HelpWindowFirst?.SetActive(!firstShown);
            HelpWindowSecond?.SetActive(firstShown);
            HelpWindowThird?.SetActive(false);
            effect = firstShown ? HelpWindowSecondEffect : HelpWindowFirstEffect;
        }
        if (effect?.GetComponent<TweenAlpha>() is { } fade)
        {
            fade.ResetToBeginning();
            fade.PlayForward();
        }
    }

    void CloseHelp()
    {
        HelpWindowFirst?.SetActive(false);
        HelpWindowSecond?.SetActive(false);
        HelpWindowThird?.SetActive(false);
    }

    /// <summary>Plays the stage tutorial again.</summary>
    public void OnClickTutorialButton()
    {
        OnClickHelpWindowClose();
        StartGame(GameScript.GameMode_Tutorial);
    }

    /// <summary>Shows the opening again, then comes back to the hub.</summary>
    public void OnClickOpeningButton()
    {
        // Stored only for a screen change that happens: a state left at 2 would replay the opening at the next start.
        if (!CanLeave) return;
        SecurityPrefs.SetInt(StoreKeys.OpeningState, OpeningReplay);
        OnClickHelpWindowClose();
        OnClickLogo();
    }
}
