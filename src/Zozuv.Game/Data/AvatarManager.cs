using Zozuv.Engine.Core;

namespace Zozuv.Game.Data;

/// <summary>Little-dog avatar looks: -1 the default look (always owned), 0 (little dogs 0 to 2), 20 and 40.</summary>
public sealed class AvatarManager : Component
{
    public static string MakeQuery(int id, int look) => StoreKeys.MiniDogLookOwned(id, look);

    public static bool IsAvatarOwned(int id, int look) => look == -1 || SecurityPrefs.GetInt(MakeQuery(id, look), -1) == 1;

    /// <summary>Marks the look owned and saves; true when it was not owned before.</summary>
    public static bool GiveAvatar(int id, int look)
    {
        if (IsAvatarOwned(id, look)) return false;
        SecurityPrefs.SetInt(MakeQuery(id, look), 1);
        SecurityPrefs.Save();
        return true;
    }

    public static int GetAvatarPrice(int id, int look) => look == 20
        ? GameData.PLZ_DO_NOT_EDIT_AVATAR_REQUIRE_RUBY_SANTA
        : GameData.PLZ_DO_NOT_EDIT_AVATAR_REQUIRE_RUBY;
}
