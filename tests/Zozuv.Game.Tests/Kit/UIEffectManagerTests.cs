/*
 * Exercises the icon effect pool through a manager built by hand: five template sprites, a chosen
 * number of slots, then Init. The tests start effects with PlayEffect, step the headless host's
 * time, and read the slot's object and the callback's trace to see how the flight ended. They
 * cover a full flight, refused requests, an icon with no destination, and a slot reused after
 * StopAll.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class UIEffectManagerTests : KitFixture
{
    /// <summary>
    /// Template order matters: an effect id picks the template at that index, so id 0 is kit_coin
    /// and 5 is out of range. Templates and slots are in place before Init runs.
    /// </summary>
    UIEffectManager MakeManager(int poolSize)
    {
        var mgr = UIBuild.Node(Root.Transform, "Effects").AddComponent<UIEffectManager>();
        var templates = new List<GameObject>();
        foreach (var name in new[] { "kit_coin", "kit_gem", "kit_ruby", "kit_milk", "kit_ticket" })
        {
            var t = UIBuild.Sprite(mgr.Transform, "T_" + name, name, 48, 40);
            t.GameObject.AddComponent<UIEffect>();
            t.GameObject.SetActive(false);
            templates.Add(t.GameObject);
        }
        mgr.MyTemplateData = mgr.GameObject.AddComponent<TemplateData>();
        mgr.MyTemplateData.UIEffectList = templates;
        for (var i = 0; i < poolSize; i++) mgr.EffectList.Add(UIBuild.Sprite(mgr.Transform, "Fx" + i, "", 1, 1).GameObject);
        mgr.Init();
        return mgr;
    }

    [Fact]
    public void An_icon_hops_flies_to_its_counter_then_calls_back_and_frees_its_slot()
    {
        var mgr = MakeManager(2);
        var arrived = 0;
        var dest = new Vector3(400, 250, 0);
        mgr.PlayEffect(UIEffectManager.Gem, new Vector3(-100, -100, 0), dest, 25, () => arrived++, 1.5f);
        var fx = mgr.EffectList[0];
        var sprite = fx.GetComponent<Sprite>()!;
        Assert.True(fx.ActiveSelf);
        // The scale of 1.5 turns the template's 48 by 40 into 72 by 60; 25 is the depth passed in.
        Assert.Equal(("kit_gem", 72, 60, 25), (sprite.SpriteName, sprite.Width, sprite.Height, sprite.Depth));
        Host.Advance(0.38f);
        Assert.True(fx.Transform.Position.Y > -10, "the icon hops up first");
        Host.RunUntil(() => arrived == 1, 70, "the icon arrives");
        Assert.False(fx.ActiveSelf);
        Assert.Equal(dest, fx.Transform.Position);
    }

    [Fact]
    public void Bad_ids_and_a_full_pool_drop_the_request()
    {
        var mgr = MakeManager(1);
        var calls = 0;
        mgr.PlayEffect(5, Vector3.Zero, Vector3.One * 100, 25, () => calls++);
        mgr.PlayEffect(-1, Vector3.Zero, Vector3.One * 100, 25, () => calls++);
        Assert.False(mgr.EffectList[0].ActiveSelf);
        mgr.PlayEffect(0, Vector3.Zero, Vector3.One * 100, 25, () => calls++);
        // The only slot is busy, so this request is dropped. Its callback adds 100, so running it
        // by mistake could not pass for the expected count of 1.
        mgr.PlayEffect(0, Vector3.Zero, Vector3.One * 100, 25, () => calls += 100);
        Host.Advance(1.2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_a_destination_the_icon_stays_until_the_pool_stops()
    {
        var mgr = MakeManager(1);
        // Vector3.Zero as destination means no flight: the icon keeps its start position and its
        // rotation of 30 until StopAll.
        mgr.PlayEffect(0, new Vector3(10, 20, 0), Vector3.Zero, 25, () => { }, 1, 30);
        Host.Advance(2f);
        var fx = mgr.EffectList[0];
        Assert.True(fx.ActiveSelf);
        Assert.Equal(new Vector3(10, 20, 0), fx.Transform.Position);
        Assert.Equal(30, fx.Transform.LocalRotationZ);
        mgr.StopAll();
        Assert.False(fx.ActiveSelf);
    }

    [Fact]
    public void A_slot_reused_mid_flight_is_not_stopped_by_the_old_flight()
    {
        var mgr = MakeManager(1);
        var log = new List<string>();
        mgr.PlayEffect(0, Vector3.Zero, new Vector3(300, 0, 0), 25, () => log.Add("old"));
        Host.Advance(0.3f);
        mgr.StopAll();
        mgr.PlayEffect(1, Vector3.Zero, new Vector3(-300, 0, 0), 25, () => log.Add("new"));
        // 1.2 s outlasts either flight, so an old one that survived StopAll would have added "old"
        // to the log.
        Host.Advance(1.2f);
        Assert.Equal(new[] { "new" }, log);
    }
}
