namespace Content; /// <summary>Marker of the content assembly.</summary>
public static class ContentAssembly { }
