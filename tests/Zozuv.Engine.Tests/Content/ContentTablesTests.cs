using Zozuv.Engine.Content;

namespace Zozuv.Engine.Tests.Content;

public class ContentTablesTests : IDisposable
{
    readonly TempFolder temp = new();
    string root => temp.Path;
    public ContentTablesTests() => Directory.CreateDirectory(Path.Combine(root, "tables"));
    public void Dispose() => temp.Dispose();

    public sealed class Level : IValidatedRecord
    {
        public int Level_;
        public float FoodSpeed;
        public IEnumerable<(string, string)> Validate()
        {
            if (FoodSpeed <= 0) yield return (nameof(FoodSpeed), "must be above 0");
        }
    }

    ContentException Broken(string json)
    {
        File.WriteAllText(Path.Combine(root, "tables/levels.json"), json);
        return Assert.Throws<ContentException>(() => new ContentTables(root).Load<List<Level>>("tables/levels.json"));
    }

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
}
