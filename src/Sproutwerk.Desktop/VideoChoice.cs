namespace Sproutwerk.Desktop;

/// <summary>Which of the two video services have videos (the option --videos), so every fallback can be seen.</summary>
public enum VideoChoice { All, Primary, Secondary, None }
