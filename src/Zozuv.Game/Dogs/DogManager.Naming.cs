using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Dogs;

// The dog window's own naming window for the selected little dog.
public sealed partial class DogManager
{
    public ZVWindow? NameWindow;
    public Label? NameWindowTitleText, NameWindowOkBtnText;
    public Sprite? NameWindowIcon;
    public TextInput? NameWindowNameInput;

    public bool IsNameWindowOpen => NameWindow != null && NameWindow.GameObject.ActiveInHierarchy && !NameWindow.IsClosing;

    public void OnClickLittleDogNameChange()
    {
        if (SelectedDogID is >= 0 and < BigDogZozuv) ShowNameWindow();
    }

    public void ShowNameWindow()
    {
        if (NameWindow == null || NameWindow.GameObject.ActiveSelf) return;
        var id = SelectedDogID;
        NameWindow.OnClickWindowOpen();
        if (NameWindowIcon != null) NameWindowIcon.SpriteName = MiniDogManager.IconName(id);
        Set(NameWindowTitleText, Text(320));
        // A dog on its default name shows it as the box's hint, so typing gives a name of its own.
        var name = MiniDogManager.GetDogName(id, Text);
        var fallback = Text(MiniDogManager.DefaultNameText + id);
        if (NameWindowNameInput != null)
        {
            NameWindowNameInput.DefaultText = fallback;
            NameWindowNameInput.Value = name == fallback ? "" : name;
        }
        Set(NameWindowOkBtnText, Text(MiniDogManager.TextOk));
    }

    /// <summary>The naming OK: the typed name, cleaned, or the default name when nothing is left of it.</summary>
    public void OnClickNameWindowClose()
    {
        if (!IsNameWindowOpen || SelectedDogID is < 0 or >= BigDogZozuv) return;
        var id = SelectedDogID;
        var typed = MiniDogManager.CleanDogName(NameWindowNameInput?.Value ?? "");
        var name = typed.Length == 0 || typed == Text(MiniDogManager.NamePromptText) ? Text(MiniDogManager.DefaultNameText + id) : typed;
        SecurityPrefs.SetString(StoreKeys.MiniDogName(id), name);
        CloseNameWindow();
    }

    public void CloseNameWindow()
    {
        if (!IsNameWindowOpen) return;
        NameWindow!.OnClickWindowClose();
        UpdateValueRelated();
        var yard = MainSceneCache?.MyMiniDogManager;
        if (yard != null && yard.bGachaMode) yard.PlayMiniDogGetEvent_5();
        UICamera.SelectedObject = null;
    }
}
