/*
 * Checks that ContentTables turns each kind of bad table into a ContentException whose message
 * starts with the file and, where known, the entry and field. Most tests pass JSON to Broken,
 * which writes it to a temporary content folder, loads it as a list of Level and returns the
 * exception. The missing file and the symbolic link are set up without it.
 */
using Zozuv.Engine.Content;

namespace Zozuv.Engine.Tests.Content;

public class ContentTablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own folder, with the
    /// tables directory made before anything is written.
    /// </summary>
    readonly TempFolder temp = new();
    string root => temp.Path;
    public ContentTablesTests() => Directory.CreateDirectory(Path.Combine(root, "tables"));
    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The record's own check yields pairs of field name and complaint, which the loader puts after
    /// the file and entry.
    /// </summary>
    public sealed class Level : IValidatedRecord
    {
        public int Level_;
        public float FoodSpeed;
        public IEnumerable<(string, string)> Validate()
        {
            if (FoodSpeed <= 0) yield return (nameof(FoodSpeed), "must be above 0");
        }
    }

    /// <summary>
    /// Fails the test if the load succeeds, so it suits only tables that must be refused.
    /// </summary>
    ContentException Broken(string json)
    {
        File.WriteAllText(Path.Combine(root, "tables/levels.json"), json);
        return Assert.Throws<ContentException>(() => new ContentTables(root).Load<List<Level>>("tables/levels.json"));
    }

    /// <summary>
    /// Entries count from 0. The cases are a value of the wrong type, one refused by Validate, a
    /// misspelt field name, and a list never closed, for which only the file is promised.
    /// </summary>
    [Theory]
    [InlineData("[{\"FoodSpeed\":1},{\"FoodSpeed\":\"fast\"}]", "tables/levels.json: entry 1, field FoodSpeed")]
    [InlineData("[{\"FoodSpeed\":1},{\"FoodSpeed\":1},{\"FoodSpeed\":0}]", "tables/levels.json: entry 2, field FoodSpeed: must be above 0")]
    [InlineData("[{\"FoodSped\":1}]", "tables/levels.json: entry 0")]
    [InlineData("[{\"FoodSpeed\":1}", "tables/levels.json")]
    public void A_broken_table_names_the_file_the_entry_and_the_field(string json, string expected)
    {
        Assert.StartsWith(expected, Broken(json).Message);
    }

    [Fact]
    public void A_missing_file_says_so()
    {
        var e = Assert.Throws<ContentException>(() => new ContentTables(root).Load<List<Level>>("tables/none.json"));
        Assert.Equal("tables/none.json: the file is missing.", e.Message);
    }

    [Theory]
    [InlineData("{\"FoodSpeed\":1}", "tables/levels.json: the whole file: expected a list, found an object")]
    [InlineData("[[1, 2]]", "tables/levels.json: entry 0: expected an object with named fields, found a list")]
    [InlineData("[{\"FoodSpeed\":[1]}]", "tables/levels.json: entry 0, field FoodSpeed: expected a number, found a list")]
    [InlineData("[{\"Level_\":\"one\"}]", "tables/levels.json: entry 0, field Level_: expected a whole number, found a text")]
    public void A_table_of_the_wrong_shape_says_what_was_expected_in_the_table_s_words(string json, string expected)
    {
        var message = Broken(json).Message;
        Assert.Equal(expected, message);
        // The message must not show .NET type names, which mean nothing to someone editing the
        // table.
        Assert.DoesNotContain("System.", message);
    }

    [Fact]
    public void A_table_that_is_not_a_regular_file_is_refused_unread()
    {
        if (OperatingSystem.IsWindows()) return;
        // /dev/zero never ends, so reading it as a table would not finish. Windows has no such
        // device, hence the return above.
        File.CreateSymbolicLink(Path.Combine(root, "tables/levels.json"), "/dev/zero");
        var e = Assert.Throws<ContentException>(() => new ContentTables(root).Load<List<Level>>("tables/levels.json"));
        Assert.StartsWith("tables/levels.json: ", e.Message);
        Assert.Contains("not a regular file", e.Message);
    }
}
