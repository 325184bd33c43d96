namespace Content.Bikes;

/// <summary>Which of the two rigs to build: the first ("rigid_bike", <c>MyBike</c>) or the second ("rigid_bike1", <c>MyBike1</c>).</summary>
public enum BikeKind { First, Second }
