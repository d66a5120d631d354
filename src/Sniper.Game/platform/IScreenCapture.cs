namespace Sniper.Game.Platform;

/// <summary>Saves pictures of the screen as PNG files.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Asks for the frame now being made to be saved at <paramref name="path"/>, <paramref name="sizeFactor"/>
    /// times the screen's size. The file is there once that frame has been drawn (when the capture is no
    /// longer pending), or not at all when it could not be written.
    /// </summary>
    void Capture(string path, int sizeFactor);

    /// <summary>The capture for <paramref name="path"/> waits for its frame to be drawn.</summary>
    bool IsPending(string path);
}
