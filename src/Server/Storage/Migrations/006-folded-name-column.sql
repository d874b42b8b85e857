-- The folded name is kept in a column of its own, which the server writes, so that the unique index needs none of the server's
-- functions and the file stays one that any SQLite tool can check and edit.
ALTER TABLE accounts ADD COLUMN folded_name TEXT NOT NULL DEFAULT '';
UPDATE accounts SET folded_name = fold_name(screen_name);
DROP INDEX accounts_by_folded_name;
CREATE UNIQUE INDEX accounts_by_folded_name ON accounts (folded_name, name_clash);
