using Zozuv.Engine.Core;

namespace Zozuv.Game.Kit;

/// <summary>A set of speech balloons, one per talk type; one at a time pops in with a text, then shows the
/// shared "next" button.</summary>
public sealed class ZVTalk : Component
{
    public enum ZVTalkType { SpeakerA = 0, SpeakerB = 1, SpeakerC = 2, SpeakerACircle = 3, SpeakerCCircle = 4, SpeakerB2 = 5, Narration = 6 }

    public List<ZVTalk_Balloon> BalloonList = new();
    public GameObject? NextBtn;
    public List<string> LangENText_Data = new();

    protected override void Start() => SetFont();

    /// <summary>Links every balloon to the shared next button (the fonts stay as they are).</summary>
    public void SetFont()
    {
        foreach (var b in BalloonList) b.Setup(NextBtn);
    }

    public void ShowTalkSpeakerA(int TalkSpriteNum) => ShowTalk((int)ZVTalkType.SpeakerA, TalkSpriteNum);

    public void ShowTalk(ZVTalkType TalkType, int TalkSpriteNum) => ShowTalk((int)TalkType, TalkSpriteNum);

    public void ShowTalk(int TalkType, int TalkSpriteNum)
    {
        NextBtn?.SetActive(false);
        // A text number past the table shows an empty balloon rather than failing.
        var text = TalkSpriteNum >= 0 && TalkSpriteNum < LangENText_Data.Count ? LangENText_Data[TalkSpriteNum] : "";
        for (var i = 0; i < BalloonList.Count; i++)
        {
            var b = BalloonList[i];
            if (i == TalkType)
            {
                b.GameObject.SetActive(true);
                b.ShowTalk(text);
            }
            else b.GameObject.SetActive(false);
            b.HideArrow();
        }
    }

    public void HideAllTalkBalloon()
    {
        foreach (var b in BalloonList) b.GameObject.SetActive(false);
        NextBtn?.SetActive(false);
    }
}
