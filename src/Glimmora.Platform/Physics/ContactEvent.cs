/*
 * Tells apart a trigger pair's events: enter, both stays during overlap, exit after separation.
 */
namespace Glimmora.Platform.Physics;

internal enum ContactEvent
{
    TriggerEnter,
    TriggerStay,
    ContactStay,
    TriggerExit,
}
