using Zozuv.Engine.Core;

namespace Zozuv.Game.Dogs;

/// <summary>The dog id of a dog-window icon (1000, 1001 the big dogs, 0 .. 10 the little dogs) or the upgrade
/// id of an upgrade button (100 .. 102, 200 .. 202); the button passes it to its action.</summary>
public sealed class DogInfoSlot : Component
{
    public int DogID;
}
