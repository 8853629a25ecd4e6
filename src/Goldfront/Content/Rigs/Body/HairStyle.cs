/*
 * Lists the hair an Outfit can name; it starts as Short.
 */
namespace Goldfront.Content.Rigs.Body;

internal enum HairStyle
{
    None,
    Short,
    Long,
    Wild,
}
