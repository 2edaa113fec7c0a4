/*
 * Poses the skeleton afresh for each ANIM:TIME argument, lets the engine's drawer fill a DrawList,
 * then turns its items into SVG groups, five cells to a row. The markup gathers in one
 * StringBuilder and is written to disk only at the end, so a failed pose leaves no new sheet.
 */
#:project ../../src/Zozuv.Engine/Zozuv.Engine.csproj
#:property JsonSerializerIsReflectionEnabledByDefault=true
#:property PublishAot=false
// Dev tool: draws skeleton poses into one SVG sheet (sprites as images), for a quick look without the game.
// dotnet run tools/skeletons/preview.cs -- SKELETON ANIM:TIME [ANIM:TIME ...] OUT.svg
using System.Globalization;
using System.Numerics;
using System.Text;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;

var root = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", ".."));
var content = Path.Combine(root, "content");
var data = SkeletonJson.LoadFile(Path.Combine(content, "skeletons", args[0] + ".json"));
// Sprites are looked up by bare file name, so when two folders hold the same name only the first
// one found is used.
var sprites = Directory.EnumerateFiles(Path.Combine(content, "art"), "*.svg", SearchOption.AllDirectories)
    .GroupBy(Path.GetFileNameWithoutExtension).ToDictionary(g => g.Key!, g => g.First());
var poses = args.Skip(1).Take(args.Length - 2).ToArray();
var cell = 260f;
var sb = new StringBuilder();
var ci = CultureInfo.InvariantCulture;
// Adding 4 before the integer division rounds the rows up: 6 poses give 2 rows, a 1300 by 520
// sheet.
sb.Append(ci, $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"{cell * Math.Min(poses.Length, 5)}\" height=\"{cell * ((poses.Length + 4) / 5)}\"><rect width=\"100%\" height=\"100%\" fill=\"#eaf6ff\"/>");
for (var i = 0; i < poses.Length; i++)
{
    var parts = poses[i].Split(':');
    var sk = new Skeleton(data);
    // An optional third field picks a skin, as in ANIM:TIME:SKIN.
    if (parts.Length > 2) sk.SetSkin(parts[2]);
    var st = new AnimationState(data);
    st.SetAnimation(0, parts[0], false);
    st.Update(float.Parse(parts[1], ci) + 1e-4f);
    st.Apply(sk);
    var list = new DrawList();
    var cx = cell * (i % 5) + cell / 2; var cy = cell * (i / 5) + (data.Scale < 1 ? cell - 30 : cell / 2);
    // cy is subtracted because SVG's y grows downward and the drawer's upward. A data scale below
    // 1 is multiplied by 100, so 0.01 draws at 1.
    SkeletonDrawer.Draw(list, new Camera2D(), sk, (new Vector2(cx - DrawList.Width / 2 + 480, DrawList.Height / 2 - cy + 320), new Vector2(data.Scale < 1 ? data.Scale * 100 : 1, 0), new Vector2(0, data.Scale < 1 ? data.Scale * 100 : 1)), false, 0, 0, null, 1);
    foreach (var it in list.Items)
    {
        if (!sprites.TryGetValue(it.Sprite!, out var file)) continue;
        var deg = it.Rotation * 180 / MathF.PI;
        var fx = it.FlipX ? -1 : 1;
        var op = it.Color.A;
        // The builder grows with each item, so its length keeps filter ids distinct within the
        // sheet.
        var tintId = $"t{i}_{sb.Length}";
        var c = it.Color;
        var tint = c.R < 0.999f || c.G < 0.999f || c.B < 0.999f;
        if (tint) sb.Append(ci, $"<filter id=\"{tintId}\"><feColorMatrix type=\"matrix\" values=\"{c.R} 0 0 0 0 0 {c.G} 0 0 0 0 0 {c.B} 0 0 0 0 0 1 0\"/></filter>");
        sb.Append(ci, $"<g transform=\"translate({it.Position.X},{it.Position.Y}) rotate({deg}) scale({fx},1)\" opacity=\"{op}\"{(tint ? $" filter=\"url(#{tintId})\"" : "")}>{Inline(file, it.Size)}</g>");
    }
    sb.Append(ci, $"<text x=\"{cell * (i % 5) + 8}\" y=\"{cell * (i / 5) + 18}\" font-size=\"14\" fill=\"#3b3560\">{poses[i]}</text>");
}
sb.Append("</svg>");
// Swaps the art's outer svg tag for one stretched to the item's size and centred on the origin,
// which the caller's flip and rotation turn around.
string Inline(string file, Vector2 size)
{
    var text = File.ReadAllText(file);
    var vb = System.Text.RegularExpressions.Regex.Match(text, "viewBox=\"([^\"]+)\"").Groups[1].Value;
    var start = text.IndexOf('>', text.IndexOf("<svg")) + 1;
    var inner = text[start..text.LastIndexOf("</svg>")];
    return string.Create(ci, $"<svg x=\"{-size.X / 2}\" y=\"{-size.Y / 2}\" width=\"{size.X}\" height=\"{size.Y}\" viewBox=\"{vb}\" preserveAspectRatio=\"none\">{inner}</svg>");
}
File.WriteAllText(args[^1], sb.ToString());
