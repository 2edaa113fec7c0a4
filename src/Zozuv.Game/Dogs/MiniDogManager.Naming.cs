using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Data;

// The naming window: a new dog's name at the end of the get-dog event, and the yard's rename.
public partial class MiniDogManager
{
    public GameObject? NameWindow, NameWindowTitleText, NameWindowIcon, NameWindowNameText, NameWindowOkBtnText;
    public TextInput? NameWindowNameInput;

    public bool IsNameWindowOpen => IsOpen(WindowOf(NameWindow));

    public void ShowNameWindow()
    {
        var w = WindowOf(NameWindow);
        if (w == null || IsOpen(w)) return;
        w.OnClickWindowOpen();
        SetButtonSprite(NameWindowIcon, IconName(BoxDogID));
        SetText(Of<Label>(NameWindowTitleText), Text(320));
        // A dog still on its default name shows it as the box's hint, so typing gives a name of its own
        // instead of adding to the default; OK on the empty box keeps the default name.
        var n = GetDogName(BoxDogID, Text);
        var fallback = Text(DefaultNameText + BoxDogID);
        var typed = n.Length == 0 || n == Text(NamePromptText) || n == fallback ? "" : n;
        if (NameWindowNameInput != null)
        {
            NameWindowNameInput.DefaultText = fallback;
            NameWindowNameInput.Value = typed;
        }
        else SetText(Of<Label>(NameWindowNameText), typed.Length > 0 ? typed : fallback);
        SetText(Of<Label>(NameWindowOkBtnText), Text(TextOk));
    }

    /// <summary>The naming OK: the typed name, cleaned, or the dog's default name when nothing is left of it.</summary>
    public void OnClickNameWindowClose()
    {
        if (!IsNameWindowOpen) return;
        var typed = CleanDogName(NameWindowNameInput?.Value ?? Of<Label>(NameWindowNameText)?.Text ?? "");
        var name = typed.Length == 0 || typed == Text(NamePromptText) ? Text(DefaultNameText + BoxDogID) : typed;
        SecurityPrefs.SetString(StoreKeys.MiniDogName(BoxDogID), name);
        CloseNameWindow();
    }

    public void CloseNameWindow()
    {
        var w = WindowOf(NameWindow);
        if (!IsOpen(w)) return;
        w!.OnClickWindowClose();
        // The box dog shows only while the event shows the basket, so this tells a new dog's naming from a rename.
        if (BoxMiniDog != null && BoxMiniDog.GameObject.ActiveInHierarchy) OnClickMiniDogGetConfirm();
        if (IsInfoWindowOpen) UpdateMiniDogInfo();
        UICamera.SelectedObject = null;
    }

    public void HideNameWindow() => NameWindow?.SetActive(false);
}
