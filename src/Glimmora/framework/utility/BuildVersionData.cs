using System.Globalization;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Helpers.VersionIncrementor;

/// <summary>The build's version, read from its data asset; the run save resumes only under the same version text.</summary>
public sealed class BuildVersionData : ResourceSingleton<BuildVersionData>
{
    public int MajorVersion;
    public int MinorVersion = 1;
    public int BuildVersion;
    public string? BuildTime;

    public string CurrentVersion => string.Format(CultureInfo.InvariantCulture, "{0:0}.{1:00}.{2:000}", MajorVersion, MinorVersion, BuildVersion);

    /// <summary>Major x 10000 + minor x 100 + build, without carry.</summary>
    public int BundleVersion => MajorVersion * 10000 + MinorVersion * 100 + BuildVersion;

    /// <summary>The bundle version of this build as decimal text, the form the rate prompt records; "0" without the asset.</summary>
    public static string BundleVersionText => (I?.BundleVersion ?? 0).ToString(CultureInfo.InvariantCulture);

    public string NameVersion => string.Format(CultureInfo.InvariantCulture, "GLIMMORA_V[{0}]_B[{1}]", CurrentVersion, BundleVersion);

    public void IncrementVersion(int majorIncr, int minorIncr, int buildIncr)
    {
        MajorVersion += majorIncr;
        MinorVersion += minorIncr;
        BuildVersion += buildIncr;
    }

    public static void IncreaseMajor() => Change(v => (v.MajorVersion + 1, 0, 0));

    public static void IncreaseMinor() => Change(v => (v.MajorVersion, v.MinorVersion + 1, 0));

    public static void IncreaseBuild() => Change(v => (v.MajorVersion, v.MinorVersion, v.BuildVersion + 1));

    /// <summary>Records the build time as "MM/dd/y H:mm" in the invariant culture.</summary>
    public static void SetTime(DateTime dateTime)
    {
        if (I is { } data)
            data.BuildTime = dateTime.ToString("MM/dd/y H:mm", CultureInfo.InvariantCulture);
    }

    private static void Change(Func<BuildVersionData, (int Major, int Minor, int Build)> next)
    {
        if (I is not { } data)
            return;
        (data.MajorVersion, data.MinorVersion, data.BuildVersion) = next(data);
    }
}
