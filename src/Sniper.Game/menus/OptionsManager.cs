/*
 * Runs the options panel as a layer between the save state, the buttons and two audio sources
 * found in the world. On start it copies the saved music and sound flags into its own fields,
 * finds the sources and then applies both through InitOptions. Each toggle flips its field first,
 * brings picture and audio in line with it, then writes the field back and saves. The sensitivity
 * has no such copy: each step reads it from the save state, shows the new value and stores it.
 */
using System.Globalization;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Game.Menus;

/// <summary>
/// The options panel: music and sound switches and the look sensitivity, each written into the save state
/// at once. The sensitivity is kept between 0.01 and 0.1 in whole hundredths and shown as 10 % to 100 %.
/// </summary>
public sealed class OptionsManager : Component
{
    public const string MissingPanelLine = "!Options panel field is empty";
    public const float MinSensitivity = 0.01f;
    public const float MaxSensitivity = 0.1f;

    public SceneObject? optionPanel;
    public Picture? musicOnSprite;
    public Picture? musicOffSprite;
    public Picture? soundOnSprite;
    public Picture? soundOffSprite;
    public UiImage? sensitivityFillBar;
    public UiText? sensitivityPercentageText;
    public UiImage? musicBtnImage;
    public UiImage? soundBtnImage;
    public AudioSource? backgroundMusic;
    public AudioSource? clickSound;
    public bool isMusicOn;
    public bool isSoundOn;

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>
    /// The flags and sources must be set before InitOptions, which draws and plays from them. The
    /// music source falls back to a component lookup because BackgroundMusic leaves its audio field
    /// null when it has no tracks.
    /// </summary>
    protected override void OnStarted()
    {
        isMusicOn = Saves.state.IsMusicOn;
        isSoundOn = Saves.state.IsSoundOn;
        if (World.FindFirst<BackgroundMusic>() is { } music) backgroundMusic = music.audio ?? music.GetComponent<AudioSource>();
        if (World.FindFirst<ClickSound>() is { } click) clickSound = click.audio;
        InitOptions();
    }

    /// <summary>
    /// Closes the panel and applies the current fields without saving. A click source is stopped
    /// when sound is off but not started when it is on.
    /// </summary>
    public void InitOptions()
    {
        optionPanel?.SetActive(false);
        SetBtnGUI(musicBtnImage, musicOnSprite, musicOffSprite, isMusicOn);
        SetBtnGUI(soundBtnImage, soundOnSprite, soundOffSprite, isSoundOn);
        ShowSensitivity(Saves.state.sensitivityMultiplyer);
        if (backgroundMusic != null)
        {
            if (isMusicOn) StartMusic();
            else backgroundMusic.Stop();
        }
        if (clickSound != null && !isSoundOn) clickSound.Stop();
    }

    public static void SetBtnGUI(UiImage? buttonImage, Picture? onSprite, Picture? offSprite, bool isSpriteOnStatus)
    {
        if (buttonImage != null) buttonImage.Picture = isSpriteOnStatus ? onSprite : offSprite;
    }

    public void OpenOptionPanel()
    {
        if (optionPanel != null) optionPanel.SetActive(true);
        else World.Log.Error(MissingPanelLine);
        Click();
    }

    public void ClosePanel()
    {
        optionPanel?.SetActive(false);
        Click();
    }

    public void SetMusic()
    {
        isMusicOn = !isMusicOn;
        SetBtnGUI(musicBtnImage, musicOnSprite, musicOffSprite, isMusicOn);
        if (backgroundMusic != null)
        {
            if (isMusicOn) StartMusic();
            else backgroundMusic.Stop();
        }
        Saves.state.IsMusicOn = isMusicOn;
        Saves.Save();
        Click();
    }

    /// <summary>
    /// Makes no Click call: switching on plays the click source directly, and switching off stays
    /// silent.
    /// </summary>
    public void SetSound()
    {
        isSoundOn = !isSoundOn;
        SetBtnGUI(soundBtnImage, soundOnSprite, soundOffSprite, isSoundOn);
        if (clickSound != null)
        {
            if (isSoundOn) clickSound.Play();
            else clickSound.Stop();
        }
        Saves.state.IsSoundOn = isSoundOn;
        Saves.Save();
    }

    public void IncreaseSensitivity() => StepSensitivity(+1);

    public void ReduceSensivity() => StepSensitivity(-1);

    /// <summary>The stored sensitivity as a whole percent (0.09 is 90).</summary>
    public static int SensitivityPercent(float m) => (int)MathF.Round(m * 1000f);

    // Whole hundredths, so the steps never drift and every figure is a whole ten.
    private void StepSensitivity(int hundredths)
    {
        // Counts in hundredths, clamped to 1 to 10: 0.05 becomes 5, plus 1 is 6, stored as 0.06.
        // At 0.1 a further increase stays at 10, yet still saves and clicks. A stored value
        // outside the range is pulled back by the first step.
        float m = Saves.state.sensitivityMultiplyer;
        int h = Math.Clamp((int)MathF.Round(m * 100f) + hundredths, (int)(MinSensitivity * 100f), (int)MathF.Round(MaxSensitivity * 100f));
        m = h / 100f;
        ShowSensitivity(m);
        Saves.state.sensitivityMultiplyer = m;
        Saves.Save();
        Click();
    }

    private void ShowSensitivity(float m)
    {
        // The maximum of 0.1 fills the bar completely; 0.05 gives half a bar and "50 %".
        if (sensitivityFillBar != null) sensitivityFillBar.FillAmount = m * 10f;
        if (sensitivityPercentageText != null)
            sensitivityPercentageText.Text = SensitivityPercent(m).ToString(CultureInfo.InvariantCulture) + " %";
    }

    private void StartMusic()
    {
        // Music that survived a scene load may already be playing, so it is left to run on.
        if (backgroundMusic is { IsPlaying: false }) backgroundMusic.Play();
    }

    private static void Click() => ClickSound.Instance.PlayClickSound();
}
