/*
 * A watched int whose behaviour comes entirely from ReactiveValue.
 */
namespace Nubrick.Reactive;

public class ReactiveInt(int initValue) : ReactiveValue<int>(initValue);
