using System.Reflection;
using Xunit.Abstractions;

namespace Glimmora.Tests.Support;

/// <summary>
/// Marks a test class whose rows together take far longer than most classes: it is started before the others, so
/// the run does not end waiting on it alone; a lower rank starts earlier still (the longest single test first).
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute(int rank = 1) : Attribute
{
    public int Rank { get; } = rank;
}

/// <summary>Starts the classes marked <see cref="RunsLongAttribute"/> first, the rest after them in their usual order.</summary>
public sealed class LongClassesFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(static collection => Rank(collection));

    private static int Rank(ITestCollection collection) =>
        collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
        && typeof(LongClassesFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..])?.GetCustomAttribute<RunsLongAttribute>() is { } mark
            ? mark.Rank
            : int.MaxValue;
}
