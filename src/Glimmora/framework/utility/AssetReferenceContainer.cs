namespace Nubrick.Helpers;

/// <summary>One row of a template list: the key it is found by and the asset key of the template.</summary>
public sealed class AssetReferenceContainer<TKey>
{
    public TKey Key = default!;

    public string Reference = string.Empty;

    public AssetReferenceContainer()
    {
    }

    public AssetReferenceContainer(TKey key, string reference) => (Key, Reference) = (key, reference);
}
