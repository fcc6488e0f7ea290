/*
 * Offers two weights, with Normal as the value of an unset field.
 */
namespace TinyTrials.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
}
