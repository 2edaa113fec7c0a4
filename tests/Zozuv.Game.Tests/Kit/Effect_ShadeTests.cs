/*
 * Checks that a shadow object tracks its target's X while staying at a fixed height, and that Init
 * shows it and Hide switches it off.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class Effect_ShadeTests
{
    [Theory]
    [InlineData(-40f, 300f, -40f)] // follows the food along the ground line
    [InlineData(0f, 0f, 7f)]       // no ground line: the shadow stays where it was put
    public void The_shadow_keeps_to_the_ground_line_while_its_target_jumps(float fixedY, float expectedX, float expectedY)
    {
        var host = HeadlessHost.Create();
        var food = new GameObject("Food", scene: host.ActiveScene);
        var shade = new GameObject("Shadow", scene: host.ActiveScene);
        // Starts at height 7 so that the case with FixedY 0 can tell an untouched shadow from one
        // moved to 0.
        shade.Transform.Position = new Vector3(0, 7, 0);
        shade.SetActive(false);
        var c = food.AddComponent<Effect_Shade>();
        c.ShadeEffect = shade;
        c.FixedY = fixedY;
        c.Init();
        Assert.True(shade.ActiveSelf);
        // The target moves sideways and up; its 250 must not reach the shadow, which ends at (300,
        // -40) or stays at (0, 7).
        food.Transform.Position = new Vector3(300, 250, 0);
        host.Frames(2);
        Assert.Equal(expectedY, shade.Transform.Position.Y);
        Assert.Equal(expectedX, shade.Transform.Position.X);
        c.Hide();
        Assert.False(shade.ActiveSelf);
    }
}
