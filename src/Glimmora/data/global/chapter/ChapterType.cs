namespace Data.Global.Chapter;

/// <summary>The chapters of the game; the values reach stored keys and the run save.</summary>
public enum ChapterType
{
    None = 0,
    Chapter1 = 1,
    Chapter2 = 2,
    Chapter3 = 3,
    Chapter4 = 4,
    Chapter5 = 5,
    Chapter6 = 6,
    Chapter7 = 7,
}
