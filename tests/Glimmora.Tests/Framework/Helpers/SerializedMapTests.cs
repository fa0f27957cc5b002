/*
 * Checks a dictionary that is stored as two parallel lists, one of keys and one of values.
 * OnBeforeSerialize fills the lists from the entries, and OnAfterDeserialize rebuilds the entries
 * from the lists.
 */
using Nubrick.Helpers;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class SerializedMapTests
{
    [Theory]
    [InlineData(new[] { 1, 2, 1 }, new[] { "a", "b", "c" }, "1=c,2=b")]
    [InlineData(new[] { 1, 2, 3 }, new[] { "a", "b" }, "1=a,2=b")]
    [InlineData(new[] { 4 }, new[] { "a", "b" }, "4=a")]
    public void Stored_lists_rebuild_by_position_with_the_last_repeat_winning(int[] keys, string[] values, string expected)
    {
        // The entry under 9 is in neither list, so it must be gone after the rebuild.
        var map = new SerializedMap<int, string> { [9] = "stale" };
        map.keyData.AddRange(keys);
        map.valueData.AddRange(values);

        map.OnAfterDeserialize();

        Assert.Equal(expected, string.Join(",", map.OrderBy(e => e.Key).Select(e => $"{e.Key}={e.Value}")));
    }

    [Fact]
    public void A_stored_map_reads_back_the_same_entries()
    {
        var map = new SerializedMap<string, int> { ["x"] = 1, ["y"] = 2 };
        // If this leftover key stayed in front, the pairs would shift: "old" would get 1 and "x"
        // would get 2.
        map.keyData.Add("old");

        map.OnBeforeSerialize();
        var copy = new SerializedMap<string, int> { keyData = [.. map.keyData], valueData = [.. map.valueData] };
        copy.OnAfterDeserialize();

        Assert.Equal(map.OrderBy(e => e.Key), copy.OrderBy(e => e.Key));
    }
}
