using AI.Monsters;
using Nubrick.Helpers;

namespace Character.Summons;

/// <summary>The summon templates by kind: the behaviour on the root of each template, set in the scene.</summary>
public sealed class SummonTypeAIBaseDictionary : SerializedMap<SummonType, AIBase>;
