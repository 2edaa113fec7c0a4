// Temporary: members whose real versions are still being built elsewhere. Each block goes when the real
// one lands on main; nothing here holds a rule of the game.
using Zozuv.Engine.Core;

namespace Zozuv.Game.Data
{
    public static partial class SecurityPrefs
    {
        public static void RecoverDataVer1(GameData data) { }
        public static byte[] ExtractBinary() => new byte[4164];
        public static bool ImportBinary(byte[] data) => false;
    }

    public static partial class Achievement
    {
        public static void CalcTotalStar(GameData data) { }
    }
}
