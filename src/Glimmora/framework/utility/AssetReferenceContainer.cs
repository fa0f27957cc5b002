namespace Nubrick.Helpers;

/// <summary>One editor-set row pairing a key with the asset key of what it stands for.</summary>
public class AssetReferenceContainer<TKey>
{
    public TKey Key = default!;

    public string Reference = "";
}
