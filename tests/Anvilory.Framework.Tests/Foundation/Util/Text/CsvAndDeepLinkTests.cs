/*
 * Checks the text rules of CSVReader and DeepLinkParser against exact strings. The CSV tests split
 * single lines, build a grid, then write a dictionary to a temporary file and read it back with
 * the same splitter. The link tests cut one address into path and parameters, then cover names and
 * queries that must not match or parse.
 */
using Anvilory.Framework.Foundation.Util.Text;

namespace Anvilory.Framework.Tests.Foundation.Util.Text;

public sealed class CsvAndDeepLinkTests
{
    [Fact]
    public void SplitLineFollowsTheFormatsQuoteRules()
    {
        Assert.Equal(["a", "", "b"], CSVReader.SplitCsvLine("a,,b"));
        // Quotes may open in the middle of a field: the comma between them is text, so one field
        // x,y comes back.
        Assert.Equal(["x,y"], CSVReader.SplitCsvLine("x\",\"y"));
        // The doubled quote gives one literal quote and the comma after it does not split, so two
        // fields come back, not three.
        Assert.Equal(["a", "\",b"], CSVReader.SplitCsvLine("a,\"\",b"));
        Assert.Equal(["k", ""], CSVReader.SplitCsvLine("k,"));
        Assert.Equal(["{\"a\":1,\"b\":2}"], CSVReader.SplitCsvLine(CSVReader.GetJsonStringWithCsvFormat("{\"a\":1,\"b\":2}")));
    }

    [Fact]
    public void GridIsOneLargerThanTheWidestRowAndCommentsAreDropped()
    {
        string?[,] grid = CSVReader.SplitCsvGrid("a,b\n[@comment] skip\nc,d,e");

        // The first index is the column and the second the row: widest row 3 + 1 = 4, and two kept
        // rows + 1 = 3.
        Assert.Equal(4, grid.GetLength(0));
        Assert.Equal(3, grid.GetLength(1));
        Assert.Equal("e", grid[2, 1]);
        // The row "a,b" has no third field, so its cell stays null.
        Assert.Null(grid[2, 0]);
    }

    [Fact]
    public void SaveRoundTripsSeparatorsAndQuotesAndRefusesWhatItCannotHold()
    {
        string path = Path.Combine(Path.GetTempPath(), "anvilory-csv-" + Guid.NewGuid().ToString("N") + ".csv");
        var data = new Dictionary<string, string>
        {
            ["plain"] = "value",
            ["with,comma"] = "a,b,c",
            ["quote"] = "say \"hi\", then \"go\"",
            ["empty"] = string.Empty,
        };
        try
        {
            CSVReader.SaveCSV(data, path);
            // Empty rows go first, because f[1] needs a second field.
            var read = CSVReader.SplitCsvGridByRows(File.ReadAllText(path))
                .Where(r => r.Length > 0)
                .Select(CSVReader.SplitCsvLine)
                .ToDictionary(f => f[0], f => f[1]);
            Assert.Equal(data, read);

            // The file is removed first, so its absence afterwards proves that the refused save
            // wrote nothing, not even the valid "ok" row.
            File.Delete(path);
            Assert.Throws<ArgumentException>(() => CSVReader.SaveCSV(new Dictionary<string, string> { ["ok"] = "1", ["bad"] = "two\nlines" }, path));
            Assert.False(File.Exists(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void LinkPartsAndParameters()
    {
        const string link = "anvilory://host/a/b?x=1&y=2";

        Assert.Equal("a/b", DeepLinkParser.GetPathChunk(link));
        Assert.Equal(["a", "b"], DeepLinkParser.GetSplittedPath(link)!);
        Assert.Equal(new Dictionary<string, string> { ["x"] = "1", ["y"] = "2" }, DeepLinkParser.GetAllParameters(link));
        Assert.Equal("1", DeepLinkParser.GetParameterValue(link, "x"));
        Assert.Null(DeepLinkParser.GetSplittedPath("nolink"));
        // No query at all gives null, while a query that cannot be read gives an empty map.
        Assert.Null(DeepLinkParser.GetAllParameters("anvilory://host/a"));
    }

    /// <summary>
    /// "id" must not match inside "xid", and "." and "(" are plain characters here, not pattern
    /// signs.
    /// </summary>
    [Theory]
    [InlineData("app://h/p?xid=5", "id", "")]
    [InlineData("app://h/p?xid=5&id=7", "id", "7")]
    [InlineData("app://h/p?a.b=1&aXb=2", "a.b", "1")]
    [InlineData("app://h/p?q=(", "(", "")]
    public void ParameterNamesMatchWholeAndLiterally(string link, string name, string expected)
    {
        Assert.Equal(expected, DeepLinkParser.GetParameterValue(link, name));
    }

    [Theory]
    [InlineData("app://h/p?x=1&")]
    [InlineData("app://h/p?x=1&x=2")]
    [InlineData("app://h/p?novalue")]
    public void AMalformedQueryGivesAnEmptyMap(string link)
    {
        Dictionary<string, string>? parameters = DeepLinkParser.GetAllParameters(link);

        Assert.NotNull(parameters);
        // One bad part empties the whole map: the readable x=1 is not kept either.
        Assert.Empty(parameters);
    }
}
