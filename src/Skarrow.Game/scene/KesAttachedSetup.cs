using vuz;

namespace kestrow;

/// <summary>The second set-up of an attached object, run once every object of the scene exists.</summary>
public delegate void KesAttachedSetup(KesCreateObjects builder, object obj, Xml element);
