/*
 * A watched float; listeners receive the old and new numbers.
 */
namespace Nubrick.Reactive;

public class ReactiveFloat(float initValue) : ReactiveValue<float>(initValue);
