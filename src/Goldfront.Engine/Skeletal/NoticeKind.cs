/*
 * Tags each Notice with the kind of callback it owes.
 */
namespace Goldfront.Engine.Skeletal;

internal enum NoticeKind
{
    Event,
    Complete,
    End,
}
