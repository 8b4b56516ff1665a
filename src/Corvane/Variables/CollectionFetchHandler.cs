namespace Corvane.Variables;

/// <summary>Hears that a collection document was imported.</summary>
public delegate void CollectionFetchHandler(DBCollection collection);
