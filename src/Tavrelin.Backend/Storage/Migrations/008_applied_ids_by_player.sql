-- Each player's applied ids together, by the player first, in place of the table by id and its index by player: a new id
-- is written into one tree rather than two, and a trim reads the player's stretch all the same.
CREATE TABLE applied_ids_again (
    player TEXT NOT NULL,
    id     BLOB NOT NULL,
    day    INTEGER NOT NULL,
    PRIMARY KEY (player, id)
) WITHOUT ROWID;

INSERT INTO applied_ids_again (player, id, day) SELECT player, id, day FROM applied_ids ORDER BY player, id;
DROP TABLE applied_ids;
ALTER TABLE applied_ids_again RENAME TO applied_ids;
