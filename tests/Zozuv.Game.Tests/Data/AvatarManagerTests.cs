/*
 * Tests that a look for a little dog can be granted once, that ownership is kept per dog, and what
 * looks cost.
 */
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class AvatarManagerTests : DataFixture
{
    [Fact]
    public void Looks_are_owned_once_and_each_grant_saves()
    {
        Assert.Equal(StoreKeys.MiniDogLookOwned(3, 20), AvatarManager.MakeQuery(3, 20)); // spelt as stored: StoreKeysTests
        Assert.True(AvatarManager.IsAvatarOwned(3, -1));
        // Look -1 counts as owned without a grant, so giving it is refused. It also saves nothing:
        // the count is still 1 after the first real grant below.
        Assert.False(AvatarManager.GiveAvatar(3, -1));
        Assert.False(AvatarManager.IsAvatarOwned(3, 20));
        Assert.True(AvatarManager.GiveAvatar(3, 20));
        Assert.Equal(1, Store.SaveCount);
        Assert.True(AvatarManager.IsAvatarOwned(3, 20));
        Assert.False(AvatarManager.GiveAvatar(3, 20));
        Assert.Equal(1, Store.SaveCount);
        // The grant to dog 3 must not carry over to dog 4.
        Assert.False(AvatarManager.IsAvatarOwned(4, 20));
    }

    [Theory]
    [InlineData(20, 300)]
    [InlineData(0, 1500)]
    [InlineData(40, 1500)]
    public void The_level_20_look_costs_300_rubies_and_every_other_look_1500(int look, int price) => Assert.Equal(price, AvatarManager.GetAvatarPrice(1, look));
}
