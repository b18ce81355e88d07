namespace RescueWorks.Engine.Ui;

public enum ImageType
{
    /// <summary>The whole sprite fills the rect.</summary>
    Simple,

    /// <summary>Only <see cref="Image.fillAmount"/> of the rect is drawn, along <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
