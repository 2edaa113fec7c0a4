/*
 * Builds levels.json, event_levels.json, frontfoot.json and minidog_exp.json from the formulas and
 * curves in Tuning, replacing the files in place. The root folder comes from the first argument,
 * else the current directory. The JSON is put together as text, so the helpers for numbers, rows
 * and arrays must keep it valid.
 */
using System.Globalization;
using System.Text;
using LevelTableGen;

// Writes the curve-made tables into content/tables. Run from the repository root:
//   dotnet run --project tools/LevelTableGen
// The output is deterministic: the same tuning always gives the same files.
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var tables = Path.Combine(root, "content", "tables");
// Stops with exit code 1 before anything is written, so a wrong root leaves no stray files.
if (!Directory.Exists(tables)) { Console.Error.WriteLine($"No content/tables folder under {root}."); return 1; }

// Keeps at most three decimals and a point in any culture: level 2's food gap of 2.5555... becomes
// 2.556.
static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
static string I(long v) => v.ToString(CultureInfo.InvariantCulture);

static string Level(int level, int bg, int foodType, double rate, double speed, double interval, int health, int reward, int[] mob) =>
    $"{{\"Level\":{I(level)},\"BGType\":{I(bg)},\"FoodType\":{I(foodType)},\"FoodRate\":{F(rate)},\"FoodSpeed\":{F(speed)}," +
    $"\"FoodInteval\":{F(interval)},\"MobHealth\":{I(health)},\"MobReward\":{I(reward)},\"Mob\":[{string.Join(",", mob.Select(m => I(m)))}]}}";

static void WriteArray(string path, IEnumerable<string> lines)
{
    var sb = new StringBuilder("[\n");
    sb.AppendJoin(",\n", lines);
    sb.Append("\n]\n");
    File.WriteAllText(path, sb.ToString());
    Console.WriteLine($"wrote {path}");
}

// Levels draw from this one sequence in order, so a change in how many draws one level takes
// alters the ghosts of the later ones.
var random = new Random(20260105);
WriteArray(Path.Combine(tables, "levels.json"), Enumerable.Range(1, 10000).Select(l => Level(l, Tuning.BGType(l), Tuning.FoodType(l),
    Tuning.FoodRate.At(l), Tuning.FoodSpeed.At(l), Tuning.FoodInteval.At(l), Tuning.MobHealth(l), Tuning.MobReward(l), Tuning.Mob(l, random))));

var eventRandom = new Random(31);
// Food kinds grow by one every six levels, from 2 up to 5 at level 18. Ghosts are drawn as for a
// level 20 deeper.
WriteArray(Path.Combine(tables, "event_levels.json"), Enumerable.Range(1, 30).Select(l => Level(l, 7, Math.Min(2 + l / 6, 5),
    0.5, 1.0, Tuning.EventFoodInteval.At(l), Tuning.EventHealth(l), Tuning.EventReward(l),
    Tuning.IsBoss(l) ? [106] : Tuning.Mob(Math.Min(l + 20, 99), eventRandom))));

var foot = new StringBuilder("{\n");
// JSON allows no comma after the final entry, so the last list must pass last: true.
void List(string name, IEnumerable<string> values, bool last = false) =>
    foot.Append($"  \"{name}\": [{string.Join(",", values)}]{(last ? "" : ",")}\n");
// Foot starts at power 1 but FootNeed at 0, so index 0 holds 10 in the first and 0 in the second.
List("Foot", Enumerable.Range(1, Tuning.PowerLevels).Select(p => I(Tuning.Foot(p))));
List("FootNeed", Enumerable.Range(0, Tuning.PowerLevels).Select(p => I(Tuning.FootNeed(p))));
List("Link", Enumerable.Range(0, Tuning.ComboLevels).Select(c => F(Tuning.Link(c))));
List("LinkNeed", Enumerable.Range(0, Tuning.ComboLevels).Select(c => I(Tuning.LinkNeed(c))));
List("LinkDef", Enumerable.Range(0, Tuning.ComboLevels).Select(g => F(Tuning.LinkDef(g))));
List("LinkDefNeed", Enumerable.Range(0, Tuning.ComboLevels).Select(g => I(Tuning.LinkDefNeed(g))), last: true);
foot.Append("}\n");
File.WriteAllText(Path.Combine(tables, "frontfoot.json"), foot.ToString());
Console.WriteLine($"wrote {Path.Combine(tables, "frontfoot.json")}");

// Index 0 is the exp to leave level 1, which is 100.
File.WriteAllText(Path.Combine(tables, "minidog_exp.json"),
    "[" + string.Join(",", Enumerable.Range(1, Tuning.MiniDogLevels).Select(l => I(Tuning.MiniDogExp(l)))) + "]\n");
Console.WriteLine($"wrote {Path.Combine(tables, "minidog_exp.json")}");
return 0;
