/*
 * Checks what the registry returns and logs when data assets and textures load or fail. The
 * constructor and Dispose give each test its own temporary root with a Data folder. Warnings are
 * captured, so tests can count them and inspect their text.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class ResourceRegistryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qo-resources-").FullName;

    public ResourceRegistryTests() => Directory.CreateDirectory(Path.Combine(_dir, "Data"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public sealed class Sample : IDataAsset
    {
        public List<int> values = new();
        public string name = "";

        /// <summary>
        /// An explicit null in the JSON replaces the field initializer's list, so the list is put
        /// back after reading.
        /// </summary>
        public void AfterLoad() => values ??= new();
    }

    /// <summary>
    /// The first text breaks JSON syntax at the stray x, so it is located by line; the second is
    /// well-formed but has the wrong type, so it is located by path.
    /// </summary>
    [Theory]
    [InlineData("{\"values\": [1, 2], \"name\": \"" + "secret-secret-secret-secret" + "\" x}", "line 1")]
    [InlineData("{\"values\": \"many\"}", "$.values")]
    public void An_unreadable_data_asset_is_reported_once_by_its_place_never_by_its_text(string json, string place)
    {
        File.WriteAllText(Path.Combine(_dir, "Data", "Sample.json"), json);
        using var log = new LogCapture();
        Log.WriteToStderr = false;
        var resources = new ResourceRegistry(_dir);
        Assert.Null(resources.LoadData<Sample>("Data/Sample"));
        // A repeated request must fail again without adding a second warning.
        Assert.Null(resources.LoadData<Sample>("Data/Sample"));
        string line = Assert.Single(log.Warnings);
        Assert.Contains(place, line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_asset_checks_itself_once_it_is_read()
    {
        File.WriteAllText(Path.Combine(_dir, "Data", "Sample.json"), "{\"values\": null, \"name\": \"x\"}");
        var sample = new ResourceRegistry(_dir).LoadData<Sample>("Data/Sample");
        Assert.NotNull(sample);
        Assert.Empty(sample.values);
    }

    [Fact]
    public void A_missing_asset_asked_for_again_and_again_is_reported_once_in_a_short_line()
    {
        using var log = new LogCapture();
        Log.WriteToStderr = false;
        var resources = new ResourceRegistry(_dir);
        // The warning limit of 200 characters means a name this long can't be quoted whole.
        string hostile = "Icons/" + new string('\u4bbf', 5000);
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Null(resources.LoadTexture(hostile));
            Assert.Null(resources.LoadTexture("Icons/None"));
        }

        // Six failed loads of two names leave two warnings, one per name.
        var lines = log.Warnings.ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.True(l.Length < 200, l));
    }
}
