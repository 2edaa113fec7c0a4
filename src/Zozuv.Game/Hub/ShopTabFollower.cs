using Zozuv.Engine.Core;

namespace Zozuv.Game.Hub;

/// <summary>On the shop window: keeps the tab highlight on the offers the list shows, frame by frame.</summary>
public sealed class ShopTabFollower : Component
{
    public MainScene? Hub;

    protected override void LateUpdate() => Hub?.FollowShopTab();
}
