namespace Glimmora.Platform.Storage;

/// <summary>The three kinds of value the preference store keeps.</summary>
public enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
