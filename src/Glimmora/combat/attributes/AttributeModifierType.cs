/*
 * Selects how a modifier's amount enters a recalculation; None contributes nothing.
 */
namespace Character.Attributes;

public enum AttributeModifierType
{
    None = 0,
    Factor = 1,
    Real = 2,
}
