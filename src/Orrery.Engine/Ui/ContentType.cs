namespace Orrery.Engine.Ui;

/// <summary>Which characters an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>The digits 0 to 9 only.</summary>
    DigitsOnly,
}
