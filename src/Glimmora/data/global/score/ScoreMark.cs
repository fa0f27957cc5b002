using System.Text.Json.Serialization;
using Data.Global.Chapter;

namespace Data.Global.Score;

/// <summary>A chapter and map reached: the best, as it stands or as it stood.</summary>
public readonly record struct ScoreMark(ChapterType Chapter, int Map)
{
    /// <summary>A later chapter beats it; in the same chapter a map beyond its own. Reaching it again does not.</summary>
    public bool IsBeatenBy(ChapterType chapter, int map) => Chapter < chapter || (Chapter == chapter && map > Map);

    /// <summary>Whether a chapter of the game and a map number make it, as a stored record must.</summary>
    [JsonIgnore]
    public bool IsKnown => ChapterDataContainer.IsChapter(Chapter) && ChapterData.IsMapNumber(Map);
}
