#:project ../../src/Zozuv.Engine/Zozuv.Engine.csproj
#:property JsonSerializerIsReflectionEnabledByDefault=true
#:property PublishAot=false
// Writes the story pictures, the balloon art and the mini balloon's food skeleton, composed from our stage
// backgrounds, the dogs' skeletons (posed with the engine's own drawer) and the emoji set. No text in the art.
//   dotnet run tools/story/story.cs
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;

var ci = CultureInfo.InvariantCulture;
var root = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", ".."));
var content = Path.Combine(root, "content");
var storyDir = Path.Combine(content, "art", "story");
var balloonDir = Path.Combine(content, "art", "balloon");
Directory.CreateDirectory(storyDir);
Directory.CreateDirectory(balloonDir);
var sprites = Directory.EnumerateFiles(Path.Combine(content, "art"), "*.svg", SearchOption.AllDirectories)
    .Where(f => !f.StartsWith(storyDir, StringComparison.Ordinal))
    .GroupBy(Path.GetFileNameWithoutExtension).ToDictionary(g => g.Key!, g => g.First());
const float W = 1136, H = 640;
const string Night = "#3b3560", Berry = "#e8577a";
var uid = 0;

string F(float v) => v.ToString("0.##", ci);

// One art file drawn into a box centred at (cx, cy).
string Art(string name, float cx, float cy, float w, float h, float rot = 0, bool flip = false, float opacity = 1)
{
    var text = File.ReadAllText(sprites[name]);
    var vb = Regex.Match(text, "viewBox=\"([^\"]+)\"").Groups[1].Value;
    var start = text.IndexOf('>', text.IndexOf("<svg", StringComparison.Ordinal)) + 1;
    var inner = text[start..text.LastIndexOf("</svg>", StringComparison.Ordinal)];
    // Gradient ids of different files must not meet in one picture.
    var p = $"u{uid++}_";
    inner = Regex.Replace(inner, "id=\"([^\"]+)\"", m => $"id=\"{p}{m.Groups[1].Value}\"");
    inner = Regex.Replace(inner, "url\\(#([^)]+)\\)", m => $"url(#{p}{m.Groups[1].Value})");
    inner = Regex.Replace(inner, "href=\"#([^\"]+)\"", m => $"href=\"#{p}{m.Groups[1].Value}\"");
    return $"<g transform=\"translate({F(cx)},{F(cy)}) rotate({F(rot)}) scale({(flip ? -1 : 1)},1)\" opacity=\"{F(opacity)}\">" +
           $"<svg x=\"{F(-w / 2)}\" y=\"{F(-h / 2)}\" width=\"{F(w)}\" height=\"{F(h)}\" viewBox=\"{vb}\" preserveAspectRatio=\"none\">{inner}</svg></g>";
}

string Icon(string name, float cx, float cy, float size, float rot = 0, bool flip = false, float opacity = 1) => Art(name, cx, cy, size, size, rot, flip, opacity);

// A skeleton posed at one moment of an animation, its root on (x, y); size 1 is the big dog's usual height.
string Pose(string skeleton, string anim, float time, float x, float y, float size = 1, bool flip = false, string skin = "")
{
    var data = SkeletonJson.LoadFile(Path.Combine(content, "skeletons", skeleton + ".json"));
    var sk = new Skeleton(data);
    if (skin.Length > 0) sk.SetSkin(skin);
    var st = new AnimationState(data);
    st.SetAnimation(0, anim, true);
    st.Update(time + 1e-4f);
    st.Apply(sk);
    var list = new DrawList();
    var k = (data.Scale < 1 ? data.Scale * 100 : 1) * size;
    SkeletonDrawer.Draw(list, new Camera2D(), sk, (new Vector2(x - DrawList.Width / 2 + 480, DrawList.Height / 2 - y + 320), new Vector2(k, 0), new Vector2(0, k)), false, 0, 0, null, 1);
    var sb = new StringBuilder();
    foreach (var it in list.Items)
    {
        if (it.Sprite == null || !sprites.ContainsKey(it.Sprite)) continue;
        var c = it.Color;
        var body = Art(it.Sprite, 0, 0, it.Size.X, it.Size.Y, 0, it.FlipX, c.A);
        if (c.R < 0.999f || c.G < 0.999f || c.B < 0.999f)
        {
            var id = $"t{uid++}";
            sb.Append(ci, $"<filter id=\"{id}\"><feColorMatrix type=\"matrix\" values=\"{F(c.R)} 0 0 0 0 0 {F(c.G)} 0 0 0 0 0 {F(c.B)} 0 0 0 0 0 1 0\"/></filter>");
            body = $"<g filter=\"url(#{id})\">{body}</g>";
        }
        sb.Append(ci, $"<g transform=\"translate({F(it.Position.X)},{F(it.Position.Y)}) rotate({F(it.Rotation * 180 / MathF.PI)})\">{body}</g>");
    }
    var g = sb.ToString();
    return flip ? $"<g transform=\"translate({F(2 * x)},0) scale(-1,1)\">{g}</g>" : g;
}

string Zozuv(string anim, float t, float x, float y, float size = 1, bool flip = false) => Pose("dog_zozuv", anim, t, x, y, size, flip);
string Rodi(string anim, float t, float x, float y, float size = 1, bool flip = false) => Pose("dog_rodi", anim, t, x, y, size, flip);
string Mini(int id, string anim, float t, float x, float y, float size = 0.8f, bool flip = false) => Pose($"minidog_{id:00}", anim, t, x, y, size, flip);
string Ghost(int n, float x, float y, float size, float rot = 0, bool flip = false, float opacity = 1) => Art(n == 0 ? "ghost_boss" : n < 0 ? "ghost_boss_event" : $"ghost_{n}", x, y, size, size, rot, flip, opacity);
string Stage(int bg, bool ground = true) => Art($"stage_bg_{bg}", W / 2, H / 2, W, H) + (ground ? Art("stage_ground", W / 2, H - 75, W, 150) : "");
string Dim(string color, float opacity) => $"<rect width=\"{F(W)}\" height=\"{F(H)}\" fill=\"{color}\" opacity=\"{F(opacity)}\"/>";
string Ellipse(float cx, float cy, float rx, float ry, string fill, float opacity = 1) => $"<ellipse cx=\"{F(cx)}\" cy=\"{F(cy)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\" fill=\"{fill}\" opacity=\"{F(opacity)}\"/>";
// A soft round frame that makes every picture read as a storybook page.
string Vignette() =>
    $"<defs><radialGradient id=\"vg{uid}\" cx=\"0.5\" cy=\"0.5\" r=\"0.75\"><stop offset=\"0.7\" stop-color=\"{Night}\" stop-opacity=\"0\"/><stop offset=\"1\" stop-color=\"{Night}\" stop-opacity=\"0.55\"/></radialGradient></defs>" +
    $"<rect width=\"{F(W)}\" height=\"{F(H)}\" fill=\"url(#vg{uid++})\"/>";
string Sparkles(params (float X, float Y, float S)[] at) => string.Concat(at.Select(a => Icon("sparkles", a.X, a.Y, a.S)));
string Hearts(params (float X, float Y, float S)[] at) => string.Concat(at.Select(a => Icon("red-heart", a.X, a.Y, a.S)));

void Write(string dir, string name, float w, float h, string body) =>
    File.WriteAllText(Path.Combine(dir, name + ".svg"),
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {F(w)} {F(h)}\" width=\"{F(w)}\" height=\"{F(h)}\">{body}</svg>\n");
void Picture(string name, params string[] layers) => Write(storyDir, name, W, H, string.Concat(layers));

const float Floor = 560;

// After level 99: the giant ghost waits at the end of the road.
Picture("ep0_ed_00", Stage(7), Dim(Night, 0.35f), Icon("crescent-moon", 980, 90, 90),
    Ghost(0, 800, 330, 420), Icon("crown", 800, 130, 120), Icon("anger-symbol", 940, 200, 70),
    Zozuv("Main_8", 0.3f, 260, Floor, 1.3f), Icon("exclamation", 380, 230, 70), Vignette());

// After level 100: a gift basket arrives, little dogs tumble out and join the big dog.
Picture("minidog_op_0", Stage(1), Icon("wrapped-gift", 568, 400, 300), Sparkles((380, 260, 80), (760, 240, 90), (568, 170, 70)), Vignette());
Picture("minidog_op_1", Stage(1), Icon("wrapped-gift", 568, 470, 200, -12), Icon("party-popper", 330, 220, 110), Icon("confetti-ball", 820, 200, 100),
    Mini(0, "AV00_Yes", 0.2f, 420, Floor - 60, 1.0f), Mini(1, "AV00_Heart", 0.3f, 568, Floor - 150, 1.0f), Mini(2, "AV00_Yes", 0.5f, 720, Floor - 60, 1.0f, true),
    Sparkles((470, 300, 60), (680, 310, 60)), Vignette());
Picture("minidog_op_3", Stage(1), Zozuv("Yes", 0.3f, 300, Floor, 1.25f),
    Mini(0, "AV00_Idle", 0.2f, 560, Floor, 0.95f, true), Mini(1, "AV00_Yes", 0.4f, 720, Floor, 0.95f, true), Mini(2, "AV00_Idle", 0.7f, 880, Floor, 0.95f, true),
    Hearts((420, 200, 70), (640, 300, 50), (800, 280, 50)), Vignette());

// Before level 101: ghosts fly off with the dogs' snacks at night; Zozuv sets out after them.
Picture("ep1_op_00", Stage(6), Dim(Night, 0.45f), Icon("full-moon", 930, 110, 120), Icon("house-with-garden", 250, 420, 300),
    Ghost(1, 620, 220, 150, -10), Ghost(2, 800, 300, 130, 8), Ghost(3, 960, 230, 120, -6),
    Icon("bone", 640, 300, 70, 30), Icon("meat-on-bone", 810, 375, 64, -20), Icon("cookie", 960, 300, 56), Vignette());
Picture("ep1_op_01", Stage(0), Zozuv("Main_7", 0.4f, 420, Floor, 1.45f), Icon("fire", 620, 250, 90), Icon("paw-prints", 780, 520, 90, 80),
    Icon("paw-prints", 920, 500, 80, 80), Sparkles((300, 220, 70)), Vignette());

// After level 200: Zozuv meets Rodi; the heart between them beats (the sub layer), then they play.
Picture("ep1_ed_00", Stage(2), Zozuv("Idle", 0.2f, 330, Floor, 1.3f), Rodi("Idle", 0.6f, 806, Floor, 1.3f, true), Vignette());
Write(storyDir, "ep1_ed_01", W, H, Hearts((568, 250, 110)) + Sparkles((470, 190, 50), (670, 190, 50)));
Write(storyDir, "ep1_ed_02", W, H, Hearts((568, 245, 150)) + Sparkles((450, 170, 64), (690, 170, 64)));
Picture("ep1_ed_03", Stage(2), Zozuv("Main_9", 0.35f, 360, Floor, 1.25f), Rodi("Main_10", 0.35f, 780, Floor, 1.25f, true),
    Hearts((568, 210, 100), (470, 140, 50), (670, 140, 50)), Icon("soccer-ball", 568, 520, 70), Vignette());

// Before level 201: a storm of ghosts; the two dogs stand together.
Picture("ep2_op_00", Stage(5), Dim(Night, 0.4f), Icon("cloud-with-lightning", 300, 130, 200), Icon("cloud-with-rain", 800, 120, 220),
    Ghost(4, 420, 330, 150, -8), Ghost(5, 620, 280, 170, 6), Ghost(6, 840, 350, 150, -4), Icon("high-voltage", 560, 120, 90), Vignette());
Picture("ep2_op_01", Stage(5), Dim(Night, 0.2f), Zozuv("Main_7", 0.2f, 380, Floor, 1.3f), Rodi("Main_7", 0.5f, 640, Floor, 1.3f),
    Icon("sparkles", 520, 240, 90), Ghost(4, 980, 300, 120, 10, true, 0.8f), Vignette());

// After level 300: the storm boss falls, then a rainbow and a trophy.
Picture("ep2_ed_00", Stage(3), Ghost(0, 820, 470, 300, 70), Icon("face-with-spiral-eyes", 820, 330, 90), Icon("collision", 700, 360, 110),
    Zozuv("Main_9", 0.3f, 300, Floor, 1.2f), Rodi("Main_11", 0.3f, 500, Floor, 1.2f), Vignette());
Picture("ep2_ed_01", Stage(3), Icon("rainbow", 568, 230, 520), Icon("trophy", 568, 420, 150),
    Zozuv("Yes", 0.3f, 330, Floor, 1.2f), Rodi("Yes", 0.5f, 806, Floor, 1.2f, true), Sparkles((430, 330, 70), (710, 330, 70)), Vignette());

// Before level 301: the last ghost rises over the hills; the whole family charges.
Picture("ep3_op_00", Stage(4), Dim(Night, 0.5f), Icon("night-with-stars", 568, 150, 260, 0, false, 0.6f), Ghost(-1, 760, 330, 400),
    Icon("crown", 760, 130, 110), Icon("volcano", 230, 430, 190), Vignette());
Picture("ep3_op_ed_01", Stage(4), Dim(Night, 0.2f), Zozuv("Main_7", 0.1f, 280, Floor, 1.2f), Rodi("Main_7", 0.4f, 480, Floor, 1.2f),
    Mini(3, "AV00_Walk", 0.2f, 650, Floor, 0.85f), Mini(4, "AV00_Walk", 0.5f, 780, Floor, 0.85f), Mini(5, "AV00_Walk", 0.8f, 910, Floor, 0.85f),
    Icon("fire", 380, 230, 80), Vignette());

// After level 400: a party, then everyone asleep at home under the moon.
Picture("ep3_ed_00", Stage(1), Icon("birthday-cake", 568, 440, 170), Icon("party-popper", 300, 180, 110), Icon("party-popper", 836, 180, 110, 0, true),
    Icon("balloon", 160, 220, 110), Icon("balloon", 980, 230, 110), Zozuv("Main_12", 0.4f, 330, Floor, 1.15f), Rodi("Main_13", 0.4f, 806, Floor, 1.15f, true),
    Mini(6, "AV00_Yes", 0.3f, 470, Floor, 0.75f), Mini(7, "AV00_Yes", 0.6f, 670, Floor, 0.75f, true), Vignette());
Picture("ep3_ed_01", Stage(6), Dim(Night, 0.45f), Icon("full-moon", 900, 110, 110), Icon("house-with-garden", 568, 360, 330),
    Zozuv("Main_5", 0.6f, 300, Floor, 1.0f), Rodi("Main_5", 0.6f, 836, Floor, 1.0f, true), Icon("zzz", 380, 380, 70), Icon("zzz", 760, 380, 70),
    Mini(8, "AV00_Sleep", 0.5f, 470, Floor, 0.7f), Mini(9, "AV00_Sleep", 0.9f, 680, Floor, 0.7f), Icon("star", 200, 120, 40), Icon("star", 420, 80, 30), Vignette());

// The backdrop behind the pictures: plain white, tinted black and faded by the stage.
Write(storyDir, "story_backdrop", 16, 16, "<rect width=\"16\" height=\"16\" fill=\"#ffffff\"/>");

// The mini balloon: a round cream bubble with its tail toward the dog (down and to the left).
Write(balloonDir, "stage_mini_balloon", 120, 112,
    Ellipse(64, 56, 54, 48, Night, 0.16f) + $"<path d=\"M30 80 L10 108 L52 90 Z\" fill=\"{Night}\" opacity=\"0.16\"/>" +
    $"<path d=\"M26 76 L6 104 L48 86 Z\" fill=\"#ffffff\"/>" + Ellipse(60, 52, 54, 48, "#ffffff") + Ellipse(52, 28, 30, 11, "#e9e6ff", 0.6f));
// The finger that taps: up, then pressed with a ring.
Write(balloonDir, "stage_finger_0", 64, 64, Icon("backhand-index-pointing-down", 32, 26, 46));
Write(balloonDir, "stage_finger_1", 64, 64,
    $"<ellipse cx=\"32\" cy=\"52\" rx=\"20\" ry=\"7\" fill=\"none\" stroke=\"{Berry}\" stroke-width=\"3\" opacity=\"0.8\"/>" + Icon("backhand-index-pointing-down", 32, 34, 42));

// The mini balloon's bad foods: one skeleton, one animation per bad food ("Proj_B_00" is food 200), each a pop and a wobble.
var foods = Enumerable.Range(0, 10).ToArray();
var skin = string.Join(",", foods.Select(k => $"\"Food_{200 + k}\":{{\"width\":62,\"height\":62}}"));
var anims = string.Join(",", foods.Select(k =>
    $"\"Proj_B_{k:00}\":{{\"duration\":0.6,\"slots\":{{\"food\":{{\"attachment\":[{{\"time\":0,\"name\":\"Food_{200 + k}\"}}]}}}}," +
    "\"bones\":{\"food\":{\"scale\":[{\"time\":0,\"x\":0.6,\"y\":0.6,\"curve\":\"ease\"},{\"time\":0.2,\"x\":1.15,\"y\":1.15,\"curve\":\"ease\"},{\"time\":0.35,\"x\":0.95,\"y\":0.95,\"curve\":\"ease\"},{\"time\":0.5,\"x\":1,\"y\":1,\"curve\":\"ease\"}]," +
    "\"rotate\":[{\"time\":0,\"value\":0,\"curve\":\"ease\"},{\"time\":0.15,\"value\":-12,\"curve\":\"ease\"},{\"time\":0.3,\"value\":10,\"curve\":\"ease\"},{\"time\":0.45,\"value\":-5,\"curve\":\"ease\"},{\"time\":0.6,\"value\":0,\"curve\":\"ease\"}]}}}"));
File.WriteAllText(Path.Combine(content, "skeletons", "MiniBalloonFood.json"),
    "{\"scale\":1,\"bones\":[{\"name\":\"root\"},{\"name\":\"food\",\"parent\":\"root\"}],\"slots\":[{\"name\":\"food\",\"bone\":\"food\",\"attachment\":\"Food_200\"}]," +
    $"\"skins\":{{\"default\":{{\"food\":{{{skin}}}}}}},\"animations\":{{{anims}}}}}");
Console.WriteLine("story pictures, balloon art and the mini balloon's food skeleton written");
