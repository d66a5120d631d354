namespace Sniper.Kit;

/// <summary>The primitive a weapon part is made of, seen from the side and in the hands alike.</summary>
public enum KitPartShape
{
    /// <summary>A box: a rectangle from the side.</summary>
    Block,

    /// <summary>A cylinder along the part's length (barrel, tube, strut): a rounded bar from the side.</summary>
    Rod,

    /// <summary>A cylinder whose axis runs across the weapon (a drum, a knob): a circle from the side.</summary>
    Disc,
}
