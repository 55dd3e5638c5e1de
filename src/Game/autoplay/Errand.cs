namespace Game.Autoplay;

/// <summary>One thing the automatic player sets out to do; a chore hands out one at a time.</summary>
internal abstract record Errand(string What);
