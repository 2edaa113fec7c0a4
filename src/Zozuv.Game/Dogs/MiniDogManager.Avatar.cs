using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Data;

// The info window's look panel: the default look and the dog's bought looks, the worn one lit.
public partial class MiniDogManager
{
    public const string LockedLookIcon = "ach_misc";

    public GameObject? AvatarPanel, AvatarChangeBtnText;
    public readonly GameObject?[] AvatarPanel_Size = new GameObject?[4];
    public readonly GameObject?[] AvatarIcon = new GameObject?[4];
    public readonly GameObject?[] AvatarIcon_BackLight = new GameObject?[4];
    public readonly GameObject?[] AvatarText = new GameObject?[4];
    public readonly Button?[] AvatarIcon_Cache = new Button?[4];
    public readonly Label?[] AvatarText_Cache = new Label?[4];
    public int AvatarChangeBtn_1_AvatarIdx, AvatarChangeBtn_2_AvatarIdx, AvatarChangeBtn_3_AvatarIdx;

    void CacheAvatarPanel()
    {
        for (var i = 0; i < 4; i++)
        {
            AvatarIcon_Cache[i] = Of<Button>(AvatarIcon[i]);
            AvatarText_Cache[i] = Of<Label>(AvatarText[i]);
        }
    }

    public void OnClickAvatarPanel()
    {
        if (AvatarPanel == null) return;
        if (!AvatarPanel.ActiveSelf)
        {
            UpdateAvatarPanel();
            AvatarPanel.SetActive(true);
        }
        else AvatarPanel.SetActive(false);
    }

    /// <summary>The look buttons for the selected dog: dogs 0 .. 2 have look 0, 40 and 20; the others 40 and 20.</summary>
    public void UpdateAvatarPanel()
    {
        var s = CurrentSelectMiniDogID;
        var a = SecurityPrefs.GetInt(EquipAvatarKey(s), -1);
        foreach (var c in AvatarPanel_Size) c?.SetActive(false);
        SetText(AvatarText_Cache[0], Text(550));
        SetButtonSprite(AvatarIcon[0], IconName(s));

        var icon = IconName(s);
        var small = s is >= 3 and <= 10;
        if (s is >= 0 and <= 2)
        {
            SetAvatarIcon(1, s, 0, icon + "_av00", 551 + s);
            SetAvatarIcon(2, s, 40, icon + "_av40", 555);
            SetAvatarIcon(3, s, 20, icon + "_av20", 556);
            (AvatarChangeBtn_1_AvatarIdx, AvatarChangeBtn_2_AvatarIdx, AvatarChangeBtn_3_AvatarIdx) = (0, 40, 20);
        }
        else if (small)
        {
            SetAvatarIcon(1, s, 40, icon + "_av40", 555);
            SetAvatarIcon(2, s, 20, icon + "_av20", 556);
            (AvatarChangeBtn_1_AvatarIdx, AvatarChangeBtn_2_AvatarIdx) = (40, 20);
        }
        AvatarPanel_Size[small ? 2 : 3]?.SetActive(true);
        AvatarIcon[3]?.SetActive(!small);

        for (var i = 0; i < 4; i++)
        {
            var light = AvatarIcon_BackLight[i];
            var tc = Of<TweenColor>(light);
            if (tc != null) { tc.From = BackLightBlue; tc.To = BackLightBlue; }
            var w = Of<Widget>(light);
            if (w != null) w.Color = BackLightBlue;
            light?.SetActive(false);
        }
        var lit = a switch
        {
            40 => small ? 1 : 2,
            20 => small ? 2 : 3,
            0 => 1,
            _ => 0,
        };
        AvatarIcon_BackLight[lit]?.SetActive(true);
    }

    /// <summary>One look button: its icon when the look is owned, a lock otherwise, and its caption.</summary>
    public void SetAvatarIcon(int button, int dog, int look, string sprite, int textId)
    {
        SetButtonSprite(AvatarIcon[button], AvatarManager.IsAvatarOwned(dog, look) ? sprite : LockedLookIcon);
        SetText(AvatarText_Cache[button], Text(textId));
    }
}
