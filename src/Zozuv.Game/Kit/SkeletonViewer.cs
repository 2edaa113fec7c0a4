/*
 * Assembles a self-running scene of skeletons, effects, particles and a clipped UI panel under one
 * root object. Build makes the objects through small helpers, then hands them to nested
 * components, which do the work from then on. The cyclers and the panel swayer advance on timers
 * of their own in Update, while Picker moves only when one of its three buttons is clicked. Each
 * component gets its objects from Build right after it is added, and shares no state with the
 * others.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A developer screen: both big dogs play every motion in turn with its name shown, every effect kind plays
/// in turn, a dog stands between two widgets of a clipped panel, and a picked skeleton (any file, any skin, any
/// animation, chosen with the buttons along the bottom) plays in the middle.</summary>
public static class SkeletonViewer
{
    /// <summary>
    /// The order here is the play order, and both dogs are asked for the same name at the same
    /// time, so a name added here goes to both. The list must not be empty, because MotionCycler
    /// takes a remainder by its length.
    /// </summary>
    public static readonly string[] BigDogMotions =
    [
        "Idle", "Yes", "No", "Yum", "Main_5", "Main_5_1", "Main_6", "Main_7", "Main_8", "Main_9", "Main_10", "Main_11", "Main_12",
        "Main_13", "Main_14", "Main_15", "Main_16", "Main_17", "Main_18", "Main_19", "Die_Food_1", "Die_Food_1_1", "Die_Food_2",
        "Die_Food_2_1", "Die_Food_3", "Die_Food_4", "Die_Food_4_1", "Die_Food_5", "Die_Food_5_1", "Die_Ghost_1",
    ];

    /// <summary>Builds the viewer under the parent (a world object); the UI part goes under a UI root of its own.</summary>
    public static GameObject Build(Transform parent)
    {
        // The parent must already be in a scene with a host: the content folder and the skeleton
        // data are both reached through it below.
        var root = new GameObject("SkeletonViewer", parent);
        var labels = new GameObject("Labels", root.Transform);

        var dogs = new List<SkeletonAnimation>();
        foreach (var (name, x) in new[] { ("dog_zozuv", 60f), ("dog_rodi", 330f) })
        {
            // The offset of 80 puts the dogs at x = 140 and x = 410.
            var sa = Skeleton(root.Transform, name, new Vector3(x + 80, 170, 0), 89);
            dogs.Add(sa);
        }
        var motionLabel = Text(labels.Transform, "MotionName", new Vector3(280, 110, 0), 26);
        // Init starts the first motion at once, replacing the idle that Skeleton has just started
        // on both dogs.
        root.AddComponent<MotionCycler>().Init(dogs, BigDogMotions, motionLabel, 2.2f);

        var picked = Skeleton(root.Transform, "minidog", new Vector3(660, 170, 0), 70);
        var pickedLabel = Text(labels.Transform, "Picked", new Vector3(640, 78, 0), 20);
        var picker = root.AddComponent<Picker>();
        // This loads the starting pick again through Picker, so the idle set by Skeleton gives way
        // to the first animation in ordinal order.
        picker.Init(picked, pickedLabel, SkeletonFiles(root.Scene.Host!.Content));

        var fx = EffectManager.Create(root.Transform, 4);
        fx.Init();
        var fxLabel = Text(labels.Transform, "EffectName", new Vector3(880, 110, 0), 20);
        root.AddComponent<EffectCycler>().Init(fx, new Vector3(880, 260, 0), new Vector3(980, 560, 0), fxLabel);

        var burst = new GameObject("HeartBurst", root.Transform);
        burst.Transform.Position = new Vector3(470, 420, 0);
        var hearts = burst.AddComponent<ParticleEmitter>();
        hearts.SpriteName = "red-heart";
        hearts.SortingOrder = 60;
        root.AddComponent<BurstCycler>().Init(hearts);

        root.AddComponent<Backdrop>();
        var ui = BuildPanelDemo(root.Transform);
        var row = UIBuild.Node(ui.Transform, "Picker", new Vector2(-10, -294));
        // The handlers are bound to this picker instance, so it has to exist before the row is
        // built.
        PickButton(row.Transform, "PickSkeleton", "Skeleton", -230, picker.NextSkeleton);
        PickButton(row.Transform, "PickSkin", "Skin", 0, picker.NextSkin);
        PickButton(row.Transform, "PickAnimation", "Animation", 230, picker.NextAnimation);
        return root;
    }

    /// <summary>The skeleton files under content/skeletons, by name.</summary>
    static string[] SkeletonFiles(Zozuv.Engine.Content.ContentTables content)
    {
        var dir = content.PathOf("skeletons");
        // A missing folder gives an empty list instead of an exception from GetFiles; Picker then
        // keeps the skeleton it was given.
        if (!Directory.Exists(dir)) return [];
        var names = Directory.GetFiles(dir, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).ToArray();
        // Picker steps through this array by index, so sorting makes the sequence independent of
        // the order in which the file system lists the files.
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Buttons are 210 wide and Build spaces them 230 apart, which leaves a gap of 20. The
    /// caption's depth of 41 is one above the button's 40, so it stays readable on top.
    /// </summary>
    static void PickButton(Transform parent, string name, string caption, float x, Action onClick)
    {
        var rect = UIBuild.Rect(parent, name, 210, 44, Color.FromHex("#3b3560").WithAlpha(0.92f), 40, new Vector2(x, 0));
        rect.GameObject.AddComponent<Button>().AddOnClick(onClick);
        UIBuild.Label(rect.Transform, "Label", caption, 22, 200, 36, 41, color: Color.FromHex("#fff4d6"));
    }

    /// <summary>A clipped panel with a backdrop, a dog drawn between the backdrop and a front frame, and a star burst.</summary>
    static UIRoot BuildPanelDemo(Transform parent)
    {
        var ui = UIBuild.Root("ViewerUI", parent);
        var panel = UIBuild.Panel(ui.Transform, "ClippedPanel", 10, new Vector2(340, 140), new Vector2(260, 220));
        UIBuild.Rect(panel.Transform, "Backdrop", 260, 220, Color.FromHex("#8fd3ff"), depth: 0);
        var front = UIBuild.Rect(panel.Transform, "FrontBar", 260, 40, Color.FromHex("#3b3560cc"), depth: 2, at: new Vector2(0, -90));
        UIBuild.Label(front.Transform, "Caption", "in a clipped panel", 18, 250, 36, depth: 3);
        var holder = UIBuild.Node(panel.Transform, "DogHolder", new Vector2(0, -110));
        // Depth 1 slots the dog between the backdrop at 0 and the front bar at 2; changing any of
        // these depths breaks the sandwich this panel demonstrates.
        var host = new UISkeleton { Depth = 1, SkeletonTemplate = holder };
        holder.AddComponent(host);
        // The position is local so that the dog follows its holder, which PanelSwayer moves every
        // frame.
        var dog = Skeleton(holder.Transform, "dog_rodi", new Vector3(0, 0, 0), 90, local: true);
        ZV.PlaySkeletonAnim(dog.AnimationState, "Main_10", true, "", false, 0);
        panel.GameObject.AddComponent<UILayerMask>();
        panel.GameObject.AddComponent<PanelSwayer>().Holder = holder.Transform;
        return ui;
    }

    /// <summary>
    /// Makes a skeleton object that is already playing a looping idle. With local set, the position
    /// is relative to the parent, otherwise it is a world position; the scale is local in both
    /// cases.
    /// </summary>
    static SkeletonAnimation Skeleton(Transform parent, string name, Vector3 at, float scale, bool local = false)
    {
        var go = new GameObject(name, parent);
        if (local) go.Transform.LocalPosition = at; else go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SortingOrder = 20;
        ZV.InitSkeleton(sa, SkeletonDataAsset.Named(go.Scene.Host!.Content, name));
        // The idle's name depends on the file: names beginning with "dog_" use "Idle", others such
        // as "minidog" use "AV00_idle".
        ZV.PlaySkeletonAnim(sa.AnimationState, name.StartsWith("dog_") ? "Idle" : "AV00_idle", true, "", false, 0);
        return sa;
    }

    /// <summary>
    /// Labels start without text; the component that receives one fills it in. Their sorting order
    /// of 90 is above the skeletons' 20.
    /// </summary>
    static TextRenderer Text(Transform parent, string name, Vector3 at, float size)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        var t = go.AddComponent<TextRenderer>();
        t.FontSize = size;
        t.Color = Color.FromHex("#3b3560");
        t.SortingOrder = 90;
        return t;
    }

    /// <summary>Plays each motion on the given skeletons in turn.</summary>
    sealed class MotionCycler : Component
    {
        /// <summary>
        /// Init replaces these empty defaults, and it must run before the first Update.
        /// </summary>
        List<SkeletonAnimation> skeletons = new();
        string[] motions = [];
        TextRenderer? label;
        float hold, t;
        /// <summary>
        /// Starting at -1 makes the first Next land on motion 0.
        /// </summary>
        int index = -1;

        public void Init(List<SkeletonAnimation> s, string[] m, TextRenderer l, float seconds)
        {
            skeletons = s; motions = m; label = l; hold = seconds;
            Next();
        }

        void Next()
        {
            // With 30 motions, index 29 wraps to (29 + 1) % 30 = 0.
            index = (index + 1) % motions.Length;
            foreach (var sa in skeletons) ZV.PlaySkeletonAnim(sa.AnimationState, motions[index], false, "", false, 0);
            if (label != null) label.Text = motions[index];
            t = 0;
        }

        protected override void Update()
        {
            // Unscaled time keeps the pace of the cycle the same when the game's time scale
            // changes.
            t += Time.UnscaledDeltaTime;
            // Only the first skeleton is measured, so the second moves on with it even if its own
            // motion is longer. With nothing playing the length is 0 and the hold time alone
            // decides.
            var len = skeletons.Count > 0 ? skeletons[0].AnimationState?.Current?.Duration ?? 0 : 0;
            // With a hold of 2.2 s, a 1 s motion stays for 2.2 s, while a 3 s motion stays for 3.6
            // s and so finishes before the next one starts.
            if (t >= MathF.Max(hold, len + 0.6f)) Next();
        }
    }

    /// <summary>The picked skeleton: each button steps to the next file, skin or animation, and the pick loops.</summary>
    public sealed class Picker : Component
    {
        SkeletonAnimation? sa;
        TextRenderer? label;
        string[] files = [];
        int file;
        string skin = "", animation = "";

        public string File => files.Length > 0 ? files[file] : "";
        public string Skin => skin;
        public string Animation => animation;

        public void Init(SkeletonAnimation skeleton, TextRenderer l, string[] names)
        {
            sa = skeleton; label = l; files = names;
            // IndexOf gives -1 when "minidog" is absent, and Max turns that into the first file.
            file = Math.Max(0, Array.IndexOf(files, "minidog"));
            Load();
        }

        public void NextSkeleton()
        {
            if (files.Length == 0) return;
            file = (file + 1) % files.Length;
            Load();
        }

        public void NextSkin()
        {
            // Does nothing until the skeleton has data, so a click before that is harmless to the
            // current pick.
            if (sa?.Skeleton?.Data is not { } data) return;
            if (NextOf(data.Skins.Keys, skin) is not { } next) return;
            skin = next;
            // Only the skin changes here; the animation that is playing is not restarted.
            sa.Skeleton.SetSkin(skin);
            Show();
        }

        public void NextAnimation()
        {
            if (sa?.Skeleton?.Data is not { } data) return;
            if (NextOf(data.Animations.Keys, animation) is not { } next) return;
            animation = next;
            ZV.PlaySkeletonAnim(sa.AnimationState, animation, true, "", false, 0);
            Show();
        }

        /// <summary>The name after <paramref name="current"/> in ordinal order, round again at the end (the first
        /// when current is none of them); null when there are none.</summary>
        static string? NextOf(IEnumerable<string> names, string current)
        {
            var list = names.Order(StringComparer.Ordinal).ToList();
            // For A, B, C with current C this gives (2 + 1) % 3 = 0, so A. An unknown name has
            // index -1, which also leads to 0.
            return list.Count == 0 ? null : list[(list.IndexOf(current) + 1) % list.Count];
        }

        void Load()
        {
            if (sa == null || files.Length == 0) return;
            ZV.InitSkeleton(sa, SkeletonDataAsset.Named(Host.Content, files[file]));
            // The skin belongs to the previous file until this line, so it is read again from the
            // new data.
            skin = sa.Skeleton?.Data.DefaultSkin.Name ?? "";
            // Clearing the name makes NextAnimation start from the first animation of the new file
            // rather than continue after the old one.
            animation = "";
            NextAnimation();
            // NextAnimation returns before updating the label when the file has no animations, so
            // the label is refreshed here as well.
            Show();
        }

        void Show()
        {
            if (label != null) label.Text = $"{File} / {skin} / {animation}";
        }
    }

    /// <summary>A plain backdrop over the screen behind the viewer, under the viewer's own skeletons.</summary>
    sealed class Backdrop : Component, IDrawable
    {
        /// <summary>
        /// Order 10 is below the 20 that Skeleton sets, which keeps the fill behind the dogs.
        /// </summary>
        public void Draw(DrawList list, Camera2D camera) => list.FullFrame(Color.FromHex("#fff4d6"), DrawLayers.World, 10);
    }

    sealed class EffectCycler : Component
    {
        EffectManager? fx;
        Vector3 at, dest;
        TextRenderer? label;
        int index = -1;
        float t;

        /// <summary>
        /// A timer of 99 is already past the 1.4 s wait, so the first effect plays on the first
        /// Update.
        /// </summary>
        public void Init(EffectManager m, Vector3 pos, Vector3 to, TextRenderer l) { fx = m; at = pos; dest = to; label = l; t = 99; }

        protected override void Update()
        {
            // Scaled time is used here, unlike in MotionCycler, so a time scale of 0 holds the
            // current effect.
            t += Time.DeltaTime;
            if (fx == null || t < 1.4f) return;
            t = 0;
            // Stopping the previous effect first keeps one kind on screen at a time, matching the
            // label.
            fx.StopAll();
            // EffectDataList must have entries by now, since a remainder by zero throws.
            index = (index + 1) % fx.EffectDataList.Count;
            var kind = fx.EffectDataList[index];
            // The last argument is 10 for the coin animation and 0 for other kinds.
            fx.PlayEffect(kind.id, at, dest, null, 1, kind.AnimName == EffectData.CoinAnim ? 10 : 0);
            if (label != null) label.Text = $"effect {kind.id}: {kind.Name}";
        }
    }

    sealed class BurstCycler : Component
    {
        ParticleEmitter? emitter;
        float t;
        public void Init(ParticleEmitter e) => emitter = e;

        protected override void Update()
        {
            t += Time.DeltaTime;
            if (t < 1.5f || emitter == null) return;
            t = 0;
            // The sprite is swapped before the burst, and Build sets "red-heart", so the first
            // burst, after 1.5 s, shows stars.
            emitter.SpriteName = emitter.SpriteName == "red-heart" ? "star" : "red-heart";
            emitter.Burst();
        }
    }

    /// <summary>Slides the clipped panel's content up and down so the clipping shows.</summary>
    sealed class PanelSwayer : Component
    {
        /// <summary>
        /// Build sets this right after adding the component; while it is null, only the timer runs.
        /// </summary>
        public Transform? Holder;
        float t;
        protected override void Update()
        {
            t += Time.UnscaledDeltaTime;
            // The centre of -110 matches the height Build gives the holder. The position swings
            // between -60 and 60 sideways and between -140 and -80 in height, at different speeds,
            // so the path varies. Only the holder moves; the backdrop and front bar stay still.
            if (Holder != null) Holder.LocalPosition = new Vector3(MathF.Sin(t * 0.8f) * 60, -110 + MathF.Sin(t * 0.5f) * 30, 0);
        }
    }
}
