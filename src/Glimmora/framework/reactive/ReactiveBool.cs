/*
 * A watched bool that notifies even when assigned an equal value.
 */
namespace Nubrick.Reactive;

public class ReactiveBool(bool initValue) : ReactiveValue<bool>(initValue);
