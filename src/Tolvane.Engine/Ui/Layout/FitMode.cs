/*
 * Tells LayoutSystem which measured size, if any, replaces a fitted node's anchor size.
 */
namespace Tolvane.Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
