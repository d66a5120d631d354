namespace Sniper.Content.Autoplay;

/// <summary>Who plays when <c>--autoplay</c> is given: nobody, the bot with perfect aim, or the one with a person's limits.</summary>
public enum AutoplayBot
{
    None,
    Perfect,
    Human,
}
