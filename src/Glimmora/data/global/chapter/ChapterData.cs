using Dependencies.Nubrick.Reactive.ReactivePrefs;

namespace Data.Global.Chapter;

/// <summary>The stored progress and open flag of one chapter.</summary>
public sealed class ChapterData
{
    public ChapterData(ChapterType chapter, bool isOpenDefault, string keyPrefix)
    {
        Chapter = chapter;
        Progress = new ReactivePrefsInt(0, keyPrefix + "_Progress", IsMapNumber);
        IsOpen = new ReactivePrefsBool(isOpenDefault, keyPrefix + "_IsOpen");
    }

    /// <summary>Far beyond the rooms of any chapter.</summary>
    public const int MaxMapNumber = 1000;

    public ChapterType Chapter { get; }

    /// <summary>The highest map number finished in the chapter; it never goes down.</summary>
    public ReactivePrefsInt Progress { get; }

    public ReactivePrefsBool IsOpen { get; }

    public static bool IsMapNumber(int number) => number is >= 0 and <= MaxMapNumber;

    /// <summary>"Chapter101" for chapter 1 up to "Chapter107" for chapter 7.</summary>
    public static string KeyPrefix(ChapterType chapter) => "Chapter" + (100 + (int)chapter);
}
