/*
 * Covers the small independent parts of the kit: camera and panel shake, UI angles, sprite
 * animation and rotation, the object pool and shader sprites. Each test builds what it needs under
 * the fixture's UI root and steps the shared host. Shaker only supplies a shake component on its
 * own node; the object to be shaken is passed to StartShake.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class SmallPiecesTests : KitFixture
{
    CamShake Shaker() => UIBuild.Node(Root.Transform, "Shaker").AddComponent<CamShake>();

    [Fact]
    public void Shake_decays_within_its_amplitude_and_returns_exactly_to_rest()
    {
        // The resting place is away from the origin and fractional, so a shake that returned to
        // zero or to a rounded position would fail.
        var panel = UIBuild.Panel(Root.Transform, "P", 1, new Vector2(12.5f, -7.25f));
        var shake = Shaker();
        Host.Frames();
        shake.StartShake(0.33f, 1, panel.Transform);
        var offsets = new List<float>();
        for (var i = 0; i < 30 && shake.IsShaking; i++)
        {
            Host.Frames();
            offsets.Add(Vector2.Distance(new Vector2(panel.Transform.LocalPosition.X, panel.Transform.LocalPosition.Y), new Vector2(12.5f, -7.25f)));
        }
        Assert.All(offsets, o => Assert.True(o <= 20));
        // 0.33 s is about 20 frames at 60 a second. The loop ends when the shake does, so the
        // number of offsets measures its length.
        Assert.InRange(offsets.Count, 18, 20);
        Assert.Equal(new Vector3(12.5f, -7.25f, 0), panel.Transform.LocalPosition);
    }

    [Fact]
    public void A_zero_shake_ends_at_once_and_restarts_keep_the_true_rest()
    {
        var a = UIBuild.Node(Root.Transform, "A", new Vector2(100, 100));
        var b = UIBuild.Node(Root.Transform, "B", new Vector2(-50, 0));
        var shake = Shaker();
        Host.Frames();
        shake.StartShake(0, 1, a.Transform);
        Host.Frames();
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(100, 100, 0), a.Transform.LocalPosition);

        shake.StartShake(1, 1, a.Transform);
        Host.Frames(5);
        // Restarted while the node is displaced: the rest position must stay (100, 100) and not
        // become wherever the node happens to be.
        shake.StartShake(1, 1, a.Transform);
        Host.Frames(5);
        shake.StartShake(0.2f, 1, b.Transform);
        // No frame runs after the switch to the other node, so StartShake itself must put the
        // first one back.
        Assert.Equal(new Vector3(100, 100, 0), a.Transform.LocalPosition);
        Host.Advance(0.3f);
        Assert.Equal(new Vector3(-50, 0, 0), b.Transform.LocalPosition);
    }

    [Fact]
    public void Shaking_the_world_camera_puts_it_back()
    {
        var shake = Shaker();
        Host.Frames();
        var home = Host.Camera.Position;
        // A null target shakes the world camera.
        shake.StartShake(0.15f, 0.5f, null);
        Host.Frames(3);
        Assert.NotEqual(home, Host.Camera.Position);
        Host.Advance(0.2f);
        Assert.Equal(home, Host.Camera.Position);
    }

    /// <summary>
    /// The angle is that of the line, not of the direction: both ways along the diagonal give 45,
    /// and going up and left gives -45 where a direction would be 135. Two equal points give 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 0, 45)]
    [InlineData(0, 0, 100, 100, 45)]
    [InlineData(0, 50, 200, 50, 0)]
    [InlineData(0, 0, -100, 100, -45)]
    [InlineData(10, 10, 10, 10, 0)]
    public void UI_angle_lays_a_line_between_two_points(float x0, float y0, float x1, float y1, float degrees)
    {
        Assert.Equal(degrees, ZVMathHelper.GetUIAngleZ(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0)), 3);
    }

    [Fact]
    public void Sprite_animation_cycles_its_names_and_picks_up_again_when_shown()
    {
        var sprite = UIBuild.Sprite(Root.Transform, "Anim", "a", 10, 10);
        // Switched off while the component is added, so that its sprite and names are set before
        // it first becomes active.
        sprite.GameObject.SetActive(false);
        var anim = sprite.GameObject.AddComponent<ZVSpriteAnimation>();
        anim.TargetSprite = sprite;
        anim.SpriteList = new() { "a", "b", "c" };
        sprite.GameObject.SetActive(true);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++) { Host.Advance(0.25f); seen.Add(sprite.SpriteName); }
        // Each 0.25 s advance brings one change, and after the last name the cycle returns to the
        // first.
        Assert.Equal(new[] { "b", "c", "a", "b" }, seen);
        sprite.GameObject.SetActive(false);
        Host.Advance(1f);
        sprite.GameObject.SetActive(true);
        Host.Advance(0.25f);
        // The sprite stood at "b" when hidden; the second spent hidden does not count, so the next
        // name is "c".
        Assert.Equal("c", sprite.SpriteName);

        var empty = UIBuild.Sprite(Root.Transform, "Empty", "x", 10, 10).GameObject.AddComponent<ZVSpriteAnimation>();
        Host.Advance(0.6f);
        // With no names to show, the index must stay at 0 and the update must not fail.
        Assert.Equal(0, empty.CurrIdx);
    }

    [Fact]
    public void Rotator_turns_step_by_step()
    {
        var go = UIBuild.Node(Root.Transform, "Spin");
        go.AddComponent<ZVSpriteRotator>().RepeatRot = 2;
        Host.Advance(0.5f);
        // At 2 degrees a step, 10 degrees in half a second means five steps.
        Assert.Equal(10, go.Transform.LocalRotationZ, 3);
    }

    [Fact]
    public void Object_pool_fills_up_front_and_refills_in_batches()
    {
        var made = 0;
        var pool = new ObjectPool<object>(11, () => { made++; return new object(); });
        Assert.Equal(11, made);
        for (var i = 0; i < 11; i++) Assert.NotNull(pool.pop());
        Assert.Equal(11, made);
        // The twelfth pop finds the pool empty and makes another 11 objects, not just one. A pool
        // of size 0 has nothing to add, so its pop returns null.
        pool.pop();
        Assert.Equal(22, made);
        Assert.Null(new ObjectPool<object>(0, () => new object()).pop());
    }

    [Fact]
    public void Shader_sprites_share_one_material_per_atlas_and_shader()
    {
        var a = UIBuild.Node(Root.Transform, "A").AddComponent<UIShaderSprite>();
        var b = UIBuild.Node(Root.Transform, "B").AddComponent<UIShaderSprite>();
        a.SpriteName = b.SpriteName = "kit_coin";
        a.SetShader("UI/Additive");
        b.SetShader("UI/Additive");
        Assert.Same(a.Material, b.Material);
        Host.Frames();
        Assert.Equal(Zozuv.Engine.Render.BlendMode.Additive, Host.DrawList.Items.First(i => i.Sprite == "kit_coin").Blend);
    }
}
